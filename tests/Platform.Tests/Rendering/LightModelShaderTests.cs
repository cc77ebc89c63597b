using System.Numerics;
using Platform.Raylib;
using Platform.Tests.Interface;
using Raylib_cs;

namespace Platform.Tests.Rendering;

/// <summary>
/// The light baked into the lightmaps and the light the lit shader shades per pixel must be the
/// same light: the model's GLSL, run on the GPU with a light's uniforms as the lit shader gets
/// them, gives the bake's light at points all about it (beyond its range, outside a spot's cone,
/// across the cone's edge and inside it).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LightModelShaderTests
{
    private const int Samples = 64;
    private const int Side = 24;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // The per-pixel loop's work for one light, at the sample of this pixel's column; the result's
    // bits go out as the four bytes of the pixel, so they come back exactly.
    private static readonly string Fragment = "#version 330\n" + LightModel.Glsl + $$"""
        #define SAMPLES {{Samples}}
        uniform vec3 offsets[SAMPLES];
        uniform vec3 direction;
        uniform vec4 shape;
        out vec4 finalColor;
        void main()
        {
            vec3 offset = offsets[int(gl_FragCoord.x)];
            float distanceSquared = dot(offset, offset);
            float r2 = distanceSquared * shape.y;
            float strength = 0.0;
            if (r2 < 1.0)
            {
                vec3 toLight = offset * inversesqrt(max(distanceSquared, 0.000001));
                strength = falloff(r2);
                if (int(shape.x) == KIND_SPOT) { strength *= cone(shape.z, shape.w, dot(-toLight, direction)); }
            }
            uint bits = floatBitsToUint(strength);
            finalColor = vec4(uvec4(bits, bits >> 8u, bits >> 16u, bits >> 24u) & 255u) / 255.0;
        }
        """;

    [DisplayFact]
    public void The_shader_shades_each_kind_of_light_as_the_bake_bakes_it()
    {
        var lights = new List<Light>();
        TestEngine.WithScene(scene =>
        {
            lights.Add(Place(scene, LightKind.Spot, new Vector3(0f, 3f, 0f), new Vector3(1.5f, 0f, 0.5f), range: 7f, angle: 70f));
            lights.Add(Place(scene, LightKind.Spot, new Vector3(1f, 2f, -1f), new Vector3(1.5f, 0f, -1.5f), range: 5f, angle: 25f));
            lights.Add(Place(scene, LightKind.Point, new Vector3(-1f, 1.5f, 0.5f), new Vector3(-1f, 0f, 0.5f), range: 4f, angle: 60f));
        });
        var points = new Vector3[Side * Side];
        for (var i = 0; i < points.Length; i++) { points[i] = new Vector3(-4f + 8f * (i % Side) / (Side - 1), 0f, -4f + 8f * (i / Side) / (Side - 1)); }

        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RL.InitWindow(Samples, Samples, "light model");
        try
        {
            var probe = RL.LoadShaderFromMemory(Vertex, Fragment);
            Assert.True(probe.Id != Rlgl.GetShaderIdDefault(), "the model's GLSL compiles");
            var target = RL.LoadRenderTexture(Samples, 1);
            foreach (var light in lights)
            {
                var baked = Baked(light, points);
                var shaded = Shaded(probe, target, light, points);
                Assert.Contains(baked, strength => strength > 0.05f);
                Assert.Contains(baked, strength => strength == 0f);
                for (var i = 0; i < points.Length; i++)
                {
                    Assert.True(MathF.Abs(baked[i] - shaded[i]) < 1e-4f, $"{light.Kind} light at {light.Transform.Position}, point {points[i]}: baked {baked[i]}, shaded {shaded[i]}");
                }
            }
            RL.UnloadRenderTexture(target);
            RL.UnloadShader(probe);
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    private static Light Place(Scene scene, LightKind kind, Vector3 position, Vector3 aim, float range, float angle)
    {
        var owner = scene.CreateObject(kind.ToString());
        owner.Transform.Position = position;
        owner.Transform.LookAt(aim);
        var light = owner.AddComponent<Light>();
        light.Kind = kind;
        light.Range = range;
        light.SpotAngle = angle;
        return light;
    }

    /// <summary>The bake's light at each point of a surface facing the light, with nothing in the way.</summary>
    private static float[] Baked(Light light, Vector3[] points)
    {
        var normals = Array.ConvertAll(points, p => Vector3.Normalize(light.Transform.Position - p));
        var weights = new float[points.Length];
        LightBaker.Bake(points, normals, points.Length, [LightBaker.BakedLight.Of(light)], new Occluders(), weights, new float[points.Length]);
        return weights;
    }

    /// <summary>The probe's light at each point, in Raylib's space with the light's shape as the lit shader is sent it.</summary>
    private static float[] Shaded(Shader probe, RenderTexture2D target, Light light, Vector3[] points)
    {
        var strengths = new float[points.Length];
        var offsets = new Vector3[Samples];
        RL.SetShaderValue(probe, RL.GetShaderLocation(probe, "direction"), RaylibSpace.FromWorld(light.Transform.Forward), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(probe, RL.GetShaderLocation(probe, "shape"), LightModel.Shape(light), ShaderUniformDataType.Vec4);
        for (var first = 0; first < points.Length; first += Samples)
        {
            var count = Math.Min(Samples, points.Length - first);
            for (var i = 0; i < count; i++) { offsets[i] = RaylibSpace.FromWorld(light.Transform.Position) - RaylibSpace.FromWorld(points[first + i]); }
            RL.SetShaderValueV(probe, RL.GetShaderLocation(probe, "offsets"), offsets, ShaderUniformDataType.Vec3, Samples);
            RL.BeginTextureMode(target);
            // The bytes are the float's, not a colour: nothing may blend them.
            Rlgl.DisableColorBlend();
            RL.BeginShaderMode(probe);
            RL.DrawRectangle(0, 0, Samples, 1, Raylib_cs.Color.White);
            RL.EndShaderMode();
            Rlgl.EnableColorBlend();
            RL.EndTextureMode();
            var image = RL.LoadImageFromTexture(target.Texture);
            for (var i = 0; i < count; i++)
            {
                var c = RL.GetImageColor(image, i, 0);
                strengths[first + i] = BitConverter.Int32BitsToSingle(c.R | c.G << 8 | c.B << 16 | c.A << 24);
            }
            RL.UnloadImage(image);
        }
        return strengths;
    }
}
