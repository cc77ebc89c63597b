#version 330

in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform float time;
uniform float weight;
// The gamma the picture is shown with, as RenderSettings.Brighten works it out.
uniform float brightness;

out vec4 finalColor;

const vec3 LUMA = vec3(0.299, 0.587, 0.114);

// A hash of a pixel without a sine, which a software rasterizer works out slowly.
float hash(vec2 p)
{
    vec3 q = fract(p.xyx * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

// One texel of the scene, so many columns to the right of this pixel's (left where negative),
// kept inside the picture. Fetched by index: cheaper than a filtered look-up on a software rasterizer.
vec3 beside(ivec2 texel, int columns)
{
    return texelFetch(texture0, ivec2(clamp(texel.x + columns, 0, textureSize(texture0, 0).x - 1), texel.y), 0).rgb;
}

void main()
{
    vec2 uv = fragTexCoord;
    ivec2 texel = ivec2(uv * vec2(textureSize(texture0, 0)));

    // Chromatic offset: red and blue a little apart, as on a worn tape (1.2 texels at full weight,
    // to the nearest texel from the pixel's centre).
    float shift = 1.2 * weight;
    vec3 color = vec3(beside(texel, int(floor(0.5 + shift))).r, beside(texel, 0).g, beside(texel, int(floor(0.5 - shift))).b);

    // Colour bleed: the chroma trails to the right while the brightness stays sharp.
    vec3 trail = 0.5 * (beside(texel, -2) + beside(texel, -4));
    float luma = dot(color, LUMA);
    vec3 chroma = mix(color - luma, trail - dot(trail, LUMA), 0.5 * weight);
    color = max(luma + chroma, 0.0);

    // Faint scanlines on every other screen row.
    color *= 1.0 - 0.07 * weight * step(0.5, fract(gl_FragCoord.y * 0.5));

    // Vignette: the corners sink into the dark.
    vec2 centred = (uv - 0.5) * vec2(1.15, 1.0);
    float vignette = smoothstep(0.9, 0.3, length(centred));
    color *= mix(1.0, vignette, 0.8 * weight);

    // Film grain, new every frame.
    float grain = hash(gl_FragCoord.xy + fract(time * 7.13) * vec2(113.1, 71.7)) - 0.5;
    color += grain * 0.07 * weight;

    color = pow(clamp(color, 0.0, 1.0), vec3(1.0 / brightness));

    finalColor = vec4(color, 1.0);
}
