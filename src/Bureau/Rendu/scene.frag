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
    // Each look-up already blends four texels.
    vec3 pas = vec3(0.5 / vec2(textureSize(carteOmbre, 0)), 0.0);
    pixel.rgb += auSoleil * 0.5 * (texture(carteOmbre, dansOmbre - pas) + texture(carteOmbre, dansOmbre + pas));
#endif

#ifdef TEXTURE
    pixel *= texture(image, dansTexture);
#endif
}
