in vec4 base;
#ifdef OMBRE
in vec3 auSoleil;
in vec3 dansOmbre;
uniform sampler2DShadow carteOmbre;
#endif
#ifdef TEXTURE
in vec2 dansTexture;
uniform sampler2D image;
#endif

out vec4 pixel;

void main()
{
    pixel = base;

#ifdef OMBRE
    // Each look-up already blends four texels. Four of them on a rotated grid blur the edge over about five texels
    // without lining up with the map's rows, which would show as steps.
    vec2 texel = 1.0 / vec2(textureSize(carteOmbre, 0));
    vec3 a = vec3(vec2(0.5, 1.5) * texel, 0.0);
    vec3 b = vec3(vec2(1.5, -0.5) * texel, 0.0);
    float soleilVu = texture(carteOmbre, dansOmbre - a) + texture(carteOmbre, dansOmbre + a)
        + texture(carteOmbre, dansOmbre - b) + texture(carteOmbre, dansOmbre + b);
    pixel.rgb += auSoleil * 0.25 * soleilVu;
#endif

#ifdef TEXTURE
    pixel *= texture(image, dansTexture);
#endif
}
