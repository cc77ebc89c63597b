/*
 * Drives a static chunk through a failing lightmap bake and checks the failure is logged by chunk
 * name and reason, while no lightmap or running bake remains.
 */
using Platform.Raylib;

namespace Platform.Tests.Rendering;

public sealed class StaticChunkTests
{
    [Fact]
    public void A_bake_that_fails_is_told_to_the_log_and_lands_no_light()
    {
        var log = new Log();
        var releases = new GpuReleases();
        var chunk = new StaticChunk(new Material("Shelf"));
        // The task has already failed when handed over, so one Poll sees it without waiting.
        chunk.Apply(new StaticChunk.Rebuilt(new TriangleBuffer(), [], null, () => Task.FromException<byte[]>(new OutOfMemoryException("no room for the lightmap"))), releases);

        chunk.Poll(releases, log);

        Assert.Contains(log.Recent, line => line.Level == LogLevel.Error && line.Text.Contains("Shelf", StringComparison.Ordinal) && line.Text.Contains("no room for the lightmap", StringComparison.Ordinal));
        Assert.False(chunk.Baking);
        Assert.Null(chunk.Lightmaps);
    }
}
