// Variants are chosen by the defines ECLAIRE, OMBRE and TEXTURE. Faces are flat, so light is computed per vertex.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normale;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 couleur;
layout(location = 4) in mat4 modele;
layout(location = 8) in vec4 teinte;

uniform mat4 vueProjection;
uniform mat4 versOmbre;
uniform vec3 versLeSoleil;
uniform vec3 soleil;
uniform vec3 ambiance;
uniform vec4 couleurMateriau;
uniform vec4 repetitionEtDecalage;

out vec4 base;
#ifdef OMBRE
out vec3 auSoleil;
out vec3 dansOmbre;
#endif
#ifdef TEXTURE
out vec2 dansTexture;
#endif

// A face looks its shadow up this far off its own surface, or it would shade itself in stripes.
const float ECART_OMBRE = 0.04;

void main()
{
    vec4 monde = modele * vec4(position, 1.0);
    gl_Position = vueProjection * monde;
    base = couleur * teinte * couleurMateriau;

#ifdef ECLAIRE
    // The cofactors keep a normal square to its face under an uneven scale.
    mat3 m = mat3(modele);
    vec3 n = normalize(mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * normale);
    vec3 direct = base.rgb * soleil * max(dot(n, versLeSoleil), 0.0);
    base.rgb *= ambiance;
#ifdef OMBRE
    auSoleil = direct;
    dansOmbre = (versOmbre * vec4(monde.xyz + n * ECART_OMBRE, 1.0)).xyz * 0.5 + 0.5;
#else
    base.rgb += direct;
#endif
#endif

#ifdef TEXTURE
    dansTexture = uv * repetitionEtDecalage.xy + repetitionEtDecalage.zw;
#endif
}
