using System.Numerics;
using Platform.Raylib;

namespace Platform.Tests.Rendering;

/// <summary>The kept light is found by its whole input: two inputs that share a hash never share light.</summary>
public sealed class BakeCacheTests
{
    private static readonly LightBaker.BakedLight[] Lamp = [new(LightKind.Point, new Vector3(0f, 3f, 0f), -Vector3.UnitY, 8f, 0f, 0f)];
    private static readonly Occluders None = new();

    [Fact]
    public void Inputs_that_share_a_hash_are_told_apart()
    {
        var (one, other) = SameHash();
        var cache = new BakeCache();
        cache.Keep(one, [1, 2, 3]);

        Assert.Equal(one.GetHashCode(), other.GetHashCode());
        Assert.False(cache.TryGet(other, out _));
        Assert.Equal([4, 5, 6], cache.Keep(other, [4, 5, 6]));
        Assert.True(cache.TryGet(one, out var kept));
        Assert.Equal([1, 2, 3], kept);
    }

    [Fact]
    public void The_same_input_made_again_finds_its_light_and_the_first_bake_of_it_wins()
    {
        var cache = new BakeCache();
        cache.Keep(At(0.5f), [7]);

        Assert.Equal([7], cache.Keep(At(0.5f), [8]));
        Assert.True(cache.TryGet(At(0.5f), out var kept));
        Assert.Equal([7], kept);
    }

    /// <summary>One triangle of a floor, its first corner moved along.</summary>
    private static BakeInput At(float x) => new([new Vector3(x, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], Lamp, None);

    /// <summary>Two inputs, a corner apart, whose hashes are the same (found by trying; the first pair found is always the same).</summary>
    private static (BakeInput One, BakeInput Other) SameHash()
    {
        var seen = new Dictionary<int, int>();
        for (var i = 0; ; i++)
        {
            var hash = At(i * 0.001f).GetHashCode();
            if (seen.TryGetValue(hash, out var before)) { return (At(before * 0.001f), At(i * 0.001f)); }
            seen.Add(hash, i);
        }
    }
}
