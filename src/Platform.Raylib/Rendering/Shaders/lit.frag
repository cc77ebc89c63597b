#version 330

// Each program is one variant: SLOTS is how many baked lights its draws read from lightmaps (0 to
// BAKED_SLOTS, three in the first lightmap, four in each one after; FULL_SLOTS of them, the
// nearest, are shaded in full, the rest share one highlight), PER_PIXEL 1 for draws that some light
// reaches unbaked, UNLIT 1 for surfaces that ignore light. A software rasterizer runs both sides
// of every branch and a loop's body at least once, even for no light, so what a draw does not
// need is left out instead. The sizes of the arrays, the codes of the light kinds (KIND_*), the
// falloff and the cone come with the variant's macros, from the light model the bake shares.

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec2 fragLightmapCoord;

uniform sampler2D texture0;
// The lightmaps: the square root of baked slots 0-2's falloff times visibility and the openness,
// then of four slots each.
uniform sampler2D texture1;
uniform sampler2D texture2;
uniform sampler2D texture3;
uniform sampler2D texture4;
// Where the shared baked light mostly comes from (0.5 + 0.5 of a unit vector), and how much of it
// comes that way (1 all of it, less where it comes from about).
uniform sampler2D texture5;
// This frame's colour and intensity of each baked slot's light (a flickering tube flickers), and
// where it is (w 1) or the way to it (w 0).
uniform vec3 bakedColor[BAKED_SLOTS];
uniform vec4 bakedPlace[BAKED_SLOTS];
uniform vec4 colDiffuse;
uniform vec3 emission;

uniform vec3 ambient;
uniform vec3 viewPosition;
uniform vec3 fogColor;
uniform float fogDensity;

// The frame's lights are in the arrays; a draw is shaded only with those that reach it.
uniform int lightCount;
uniform int lightIndex[MAX_DRAW_LIGHTS];
// The share of each of them that reaches the draw: less for a figure standing in a shelf's shadow.
uniform float lightReach[MAX_DRAW_LIGHTS];
uniform vec3 lightPosition[MAX_LIGHTS];
uniform vec3 lightDirection[MAX_LIGHTS];
uniform vec3 lightColor[MAX_LIGHTS];
// x: kind, y: one over the range squared, z: cosine of the cone's edge, w: cosine where the cone is at full strength
uniform vec4 lightShape[MAX_LIGHTS];

out vec4 finalColor;

// Phong's highlight for light coming from a direction, the 8th power by squaring. The reflected
// ray's cosine with the eye is 2(N.L)(N.V) - L.V, which spares building the reflected ray: N.V is
// the same for every light.
float shine(vec3 toLight, float facing, float facingEye, vec3 toEye)
{
    float s = max(2.0 * facing * facingEye - dot(toLight, toEye), 0.0) * step(0.0, facing);
    s *= s;
    s *= s;
    return s * s;
}

// One light's diffuse and highlight at this fragment, for a strength already worked out.
void shade(vec3 color, vec3 toLight, float strength, vec3 normal, vec3 toEye, float facingEye, inout vec3 diffuse, inout vec3 specular)
{
    float facing = dot(normal, toLight);
    diffuse += color * (max(facing, 0.0) * strength);
    specular += color * (shine(toLight, facing, facingEye, toEye) * 0.2 * strength);
}

// A baked slot shaded in full: its falloff and shadow come from the lightmap (stored as a square
// root), its facing and highlight are worked out here.
void baked(int slot, float stored, vec3 normal, vec3 toEye, float facingEye, inout vec3 diffuse, inout vec3 specular)
{
    vec4 place = bakedPlace[slot];
    vec3 toLight = normalize(place.xyz - fragPosition * place.w);
    shade(bakedColor[slot], toLight, stored * stored, normal, toEye, facingEye, diffuse, specular);
}

// A baked slot: the nearest FULL_SLOTS in full; the light of those after, whose facing is baked
// in too, joins the shared light, which gets one highlight.
#define SLOT(i, stored) if (i < FULL_SLOTS) { baked(i, stored, normal, toEye, facingEye, diffuse, specular); } else { shared += bakedColor[i] * (stored * stored); }

void main()
{
    vec4 texel = texture(texture0, fragTexCoord);
    vec4 base = texel * colDiffuse;
    // A glow shows through its picture: a screen's text lights up, the glass between stays dark.
    vec3 glow = emission * texel.rgb;
#if UNLIT
    finalColor = vec4(base.rgb + glow, base.a);
#else
    vec3 normal = normalize(fragNormal);
    vec3 toEye = normalize(viewPosition - fragPosition);
    float facingEye = dot(normal, toEye);
    vec3 diffuse = vec3(0.0);
    vec3 specular = vec3(0.0);
    float openness = 1.0;
    vec3 shared = vec3(0.0);
#if SLOTS > 0
    vec4 first = texture(texture1, fragLightmapCoord);
    openness = first.a;
    SLOT(0, first.r)
#if SLOTS > 1
    SLOT(1, first.g)
#endif
#if SLOTS > 2
    SLOT(2, first.b)
#endif
#endif
#if SLOTS > 3
    vec4 second = texture(texture2, fragLightmapCoord);
    SLOT(3, second.r)
#if SLOTS > 4
    SLOT(4, second.g)
#endif
#if SLOTS > 5
    SLOT(5, second.b)
#endif
#if SLOTS > 6
    SLOT(6, second.a)
#endif
#endif
#if SLOTS > 7
    vec4 third = texture(texture3, fragLightmapCoord);
    SLOT(7, third.r)
#if SLOTS > 8
    SLOT(8, third.g)
#endif
#if SLOTS > 9
    SLOT(9, third.b)
#endif
#if SLOTS > 10
    SLOT(10, third.a)
#endif
#endif
#if SLOTS > 11
    vec4 fourth = texture(texture4, fragLightmapCoord);
    SLOT(11, fourth.r)
#if SLOTS > 12
    SLOT(12, fourth.g)
#endif
#if SLOTS > 13
    SLOT(13, fourth.b)
#endif
#if SLOTS > 14
    SLOT(14, fourth.a)
#endif
#endif
#if SLOTS > FULL_SLOTS
    // The shared light's highlight, from the way it mostly comes: light from about spreads it (a
    // lower power, as bright over all), and its facing, baked in with it, is taken back out.
    vec4 wayTexel = texture(texture5, fragLightmapCoord);
    vec3 way = normalize(wayTexel.rgb * 2.0 - 1.0 + normal * 0.001);
    float wayFacing = dot(normal, way);
    float power = max(8.0 * wayTexel.a * wayTexel.a, 1.0);
    float mirror = max(2.0 * wayFacing * facingEye - dot(way, toEye), 0.0) * step(0.0, wayFacing);
    specular += shared * (pow(mirror, power) * (power + 2.0) * 0.02 / max(wayFacing, 0.05));
    diffuse += shared;
#endif
#if PER_PIXEL
    for (int n = 0; n < lightCount; n++)
    {
        int i = lightIndex[n];
        int kind = int(lightShape[i].x);
        vec3 toLight;
        float strength = lightReach[n];
        if (kind == KIND_DIRECTIONAL)
        {
            toLight = -lightDirection[i];
        }
        else
        {
            vec3 offset = lightPosition[i] - fragPosition;
            float distanceSquared = dot(offset, offset);
            float r2 = distanceSquared * lightShape[i].y;
            if (r2 >= 1.0) continue;
            toLight = offset * inversesqrt(max(distanceSquared, 0.000001));
            strength *= falloff(r2);
            if (kind == KIND_SPOT)
            {
                strength *= cone(lightShape[i].z, lightShape[i].w, dot(-toLight, lightDirection[i]));
            }
        }
        shade(lightColor[i], toLight, strength, normal, toEye, facingEye, diffuse, specular);
    }
#endif

    vec3 color = base.rgb * (ambient * openness + diffuse) + specular + glow;
    float fogDistance = length(viewPosition - fragPosition) * fogDensity;
    float visibility = exp(-fogDistance * fogDistance);
    finalColor = vec4(mix(fogColor, color, visibility), base.a);
#endif
}
