using LateReturn.Store;
using Platform;
using Varlo;

namespace LateReturn.Tests.Wiring;

/// <summary>The back room's television shows what the shipped conversations' lines say is on it.</summary>
public class TelevisionPictureTests
{
    private static DialogueManager Runner => DialogueManager.Instance!;

    private static List<Button> Choices => DialogueUIManager.Instance!.ChoiceButtons();

    /// <summary>Skips lines until a choice's buttons are up.</summary>
    private static void SkipToChoice(WiredStore store)
    {
        for (var i = 0; i < 20 && Choices.Count == 0; i++)
        {
            Runner.SkipDialogue();
            store.Engine.Run(1);
        }
    }

    [Theory]
    [InlineData(-1)] // the counting runs out: the static clears by itself
    [InlineData(0)] // the set is thumped: the picture jumps into place
    [InlineData(1)] // the volume knob does nothing, and the news comes on anyway
    public void The_news_shows_snow_until_the_picture_comes_and_goes_black_when_turned_off(int button)
    {
        using var store = new WiredStore();
        var tv = store.Layout.CuartoTrasero.PantallaTV;
        tv.Show(TvPicture.Black);
        Runner.StartDialogue(store.Manager.dialogoTV);
        store.Engine.Run(1);
        Assert.Equal(TvPicture.Snow, tv.Showing);

        SkipToChoice(store);
        Assert.Equal(TvPicture.Snow, tv.Showing);
        if (button < 0) { Assert.True(store.RunUntil(() => tv.Showing != TvPicture.Snow, 8f), "the counting runs out"); }
        else { Assert.True(Choices[button].Click()); }
        store.Engine.Run(1);
        var expected = button == 1 ? TvPicture.Snow : TvPicture.News;
        Assert.Equal(expected, tv.Showing);
        Assert.Same(expected == TvPicture.News ? tv.News : null, tv.Screen!.RenderTexture);

        SkipToChoice(store);
        Assert.Equal(TvPicture.News, tv.Showing);
        Assert.Same(tv.News, tv.Screen!.RenderTexture);
        Assert.True(Choices[1].Click(), "the television is turned off");
        store.Engine.Run(1);
        Assert.Equal(TvPicture.Black, tv.Showing);
        Assert.Null(tv.Screen.RenderTexture);
        Assert.False(tv.Glow!.Enabled);
    }

    [Fact]
    public void The_final_tape_shows_the_back_room_from_its_first_line_with_the_clerk_in_front_of_the_set()
    {
        using var store = new WiredStore();
        var tv = store.Layout.CuartoTrasero.PantallaTV;
        Runner.StartDialogue(store.Manager.dialogoVHSFinal);
        store.Engine.Run(1);
        Assert.Equal(TvPicture.Tape, tv.Showing);
        Assert.Same(tv.Tape, tv.Screen!.RenderTexture);
        var camera = store.Scene.FindObject("CamaraCinta")!.GetComponent<Camera>()!;
        Assert.Same(tv.Tape, camera.Target);
        Assert.NotSame(camera, store.Engine.Rendering.MainCamera);

        // Someone stands in front of the set on the tape: the clerk, whom only the tape's camera draws.
        var parts = new List<MeshRenderer>();
        store.Scene.FindObject("EmpleadoEnCinta")!.GetComponentsInChildren(parts);
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.True(camera.Draws(part.Owner.Layer) && !store.Engine.Rendering.MainCamera!.Draws(part.Owner.Layer), part.Owner.Name));
    }
}
