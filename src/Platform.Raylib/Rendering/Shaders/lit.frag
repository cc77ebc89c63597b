#version 330

#define MAX_LIGHTS 32
#define MAX_DRAW_LIGHTS 16
#define BAKED_SLOTS 15
#define KIND_SPOT 1
#define KIND_DIRECTIONAL 2

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec2 fragLightmapCoord;

uniform sampler2D texture0;
// The lightmaps: the square root of the light of baked slots 0-2 and the openness, then of four slots each.
uniform sampler2D texture1;
uniform sampler2D texture2;
uniform sampler2D texture3;
uniform sampler2D texture4;
uniform int lightmapCount;
// This frame's colour and intensity of each baked slot's light: a flickering tube flickers.
uniform vec3 bakedColor[BAKED_SLOTS];
uniform vec4 colDiffuse;
uniform vec3 emission;
uniform int unlit;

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

// The light of four baked slots from one lightmap texel (stored as square roots).
vec3 fourSlots(vec4 texel, int first)
{
    return mat4x3(bakedColor[first], bakedColor[first + 1], bakedColor[first + 2], bakedColor[first + 3]) * (texel * texel);
}

void main()
{
    vec4 texel = texture(texture0, fragTexCoord);
    vec4 base = texel * colDiffuse;
    // A glow shows through its picture: a screen's text lights up, the glass between stays dark.
    vec3 glow = emission * texel.rgb;
    if (unlit == 1)
    {
        finalColor = vec4(base.rgb + glow, base.a);
        return;
    }

    vec3 normal = normalize(fragNormal);
    vec3 toEye = normalize(viewPosition - fragPosition);
    vec3 diffuse = vec3(0.0);
    vec3 specular = vec3(0.0);
    float openness = 1.0;
    if (lightmapCount > 0)
    {
        vec4 first = texture(texture1, fragLightmapCoord);
        openness = first.a;
        diffuse += mat3(bakedColor[0], bakedColor[1], bakedColor[2]) * (first.rgb * first.rgb);
        if (lightmapCount > 1) diffuse += fourSlots(texture(texture2, fragLightmapCoord), 3);
        if (lightmapCount > 2) diffuse += fourSlots(texture(texture3, fragLightmapCoord), 7);
        if (lightmapCount > 3) diffuse += fourSlots(texture(texture4, fragLightmapCoord), 11);
    }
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
            // Bright near the bulb, gone at the range: pools of light with dark between them.
            float r2 = distanceSquared * lightShape[i].y;
            if (r2 >= 1.0) continue;
            toLight = offset * inversesqrt(max(distanceSquared, 0.000001));
            float window = 1.0 - r2;
            strength *= window * window / (1.0 + 9.0 * r2);
            if (kind == KIND_SPOT)
            {
                strength *= smoothstep(lightShape[i].z, lightShape[i].w, dot(-toLight, lightDirection[i]));
            }
        }
        float facing = dot(normal, toLight);
        float lambert = max(facing, 0.0);
        diffuse += lightColor[i] * lambert * strength;
        // Phong's reflection needs no normalising, unlike Blinn's half vector; the 8th power by squaring.
        float shine = max(dot(reflect(-toLight, normal), toEye), 0.0) * step(0.0, facing);
        shine *= shine;
        shine *= shine;
        shine *= shine;
        specular += lightColor[i] * shine * 0.2 * strength;
    }

    vec3 color = base.rgb * (ambient * openness + diffuse) + specular + glow;
    float fogDistance = length(viewPosition - fragPosition) * fogDensity;
    float visibility = exp(-fogDistance * fogDistance);
    finalColor = vec4(mix(fogColor, color, visibility), base.a);
}
