#version 330

#define MAX_LIGHTS 32
#define MAX_DRAW_LIGHTS 16
#define BAKED_SLOTS 6
#define KIND_SPOT 1
#define KIND_DIRECTIONAL 2

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 bakedFirst;
in vec2 bakedMore;
in float openness;

uniform sampler2D texture0;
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
// The frame's lights whose light the vertices hold already, shadows included; -1 for none.
uniform int bakedIndex[BAKED_SLOTS];
uniform vec3 lightPosition[MAX_LIGHTS];
uniform vec3 lightDirection[MAX_LIGHTS];
uniform vec3 lightColor[MAX_LIGHTS];
// x: kind, y: one over the range squared, z: cosine of the cone's edge, w: cosine where the cone is at full strength
uniform vec4 lightShape[MAX_LIGHTS];

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
    if (unlit == 1)
    {
        finalColor = vec4(base.rgb + emission, base.a);
        return;
    }

    vec3 normal = normalize(fragNormal);
    vec3 toEye = normalize(viewPosition - fragPosition);
    vec3 diffuse = vec3(0.0);
    vec3 specular = vec3(0.0);
    float baked[BAKED_SLOTS] = float[](bakedFirst.x, bakedFirst.y, bakedFirst.z, bakedFirst.w, bakedMore.x, bakedMore.y);
    for (int k = 0; k < BAKED_SLOTS; k++)
    {
        // Today's colour and intensity times the light the bake found: a flickering tube flickers.
        if (bakedIndex[k] >= 0) diffuse += lightColor[bakedIndex[k]] * baked[k];
    }
    for (int n = 0; n < lightCount; n++)
    {
        int i = lightIndex[n];
        int kind = int(lightShape[i].x);
        vec3 toLight;
        float strength = 1.0;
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
            strength = window * window / (1.0 + 9.0 * r2);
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

    vec3 color = base.rgb * (ambient * openness + diffuse) + specular + emission;
    float fogDistance = length(viewPosition - fragPosition) * fogDensity;
    float visibility = exp(-fogDistance * fogDistance);
    finalColor = vec4(mix(fogColor, color, visibility), base.a);
}
