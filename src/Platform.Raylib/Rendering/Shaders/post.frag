#version 330

in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform float time;
uniform float weight;

out vec4 finalColor;

const vec3 LUMA = vec3(0.299, 0.587, 0.114);

// A hash of a pixel without a sine, which a software rasterizer works out slowly.
float hash(vec2 p)
{
    vec3 q = fract(p.xyx * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
    vec2 uv = fragTexCoord;

    // Chromatic offset: red and blue a little apart, as on a worn tape.
    float shift = 1.2 * weight * texel.x;
    vec3 color = vec3(
        texture(texture0, uv + vec2(shift, 0.0)).r,
        texture(texture0, uv).g,
        texture(texture0, uv - vec2(shift, 0.0)).b);

    // Colour bleed: the chroma trails to the right while the brightness stays sharp.
    vec3 trail = 0.5 * (texture(texture0, uv - vec2(2.0 * texel.x, 0.0)).rgb + texture(texture0, uv - vec2(4.0 * texel.x, 0.0)).rgb);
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

    finalColor = vec4(color, 1.0);
}
