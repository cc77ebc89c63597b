/*
 * Checks that the store's poster titles and taglines still fit their poster once laid out in
 * English and Spanish. Keys and their smallest readable pixel size come from the theory data, and
 * SignArt splits the text into lines that Sketch then measures.
 */
using LateReturn.Building;
using Platform;
using Tolmira;
using Varlo.Content;

namespace LateReturn.Tests.World;

public sealed class PosterWordsTests
{
    private static readonly InterfaceTexts Texts = InterfaceTexts.Load(ContentFolders.Default, [SystemLanguage.English, SystemLanguage.Spanish]);

    public static TheoryData<string, float> PosterWords => new()
    {
        { SignTexts.PosterDeadAir, 1.5f }, { SignTexts.PosterRewind, 1.5f }, { SignTexts.PosterTheLot, 1.5f },
        { SignTexts.PosterOverdue, 1.5f }, { SignTexts.PosterStatic, 1.5f },
        { SignTexts.TaglineDeadAir, 1f }, { SignTexts.TaglineRewind, 1f }, { SignTexts.TaglineTheLot, 1f },
        { SignTexts.TaglineOverdue, 1f }, { SignTexts.TaglineStatic, 1f },
    };

    [Theory]
    [MemberData(nameof(PosterWords))]
    public void A_posters_words_fit_across_it_at_a_readable_size_in_every_language(string key, float readable)
    {
        var texts = Texts.Get(key).langStrList;
        Assert.Equal(2, texts.Count);
        foreach (var text in texts)
        {
            // Titles may shrink from 2 to 1.5, while taglines start at 1 and have no room to
            // shrink.
            var lines = SignArt.FitLines(text, largest: readable == 1f ? 1f : 2f);
            Assert.InRange(lines.Count, 1, 2);
            Assert.All(lines, l => Assert.True(l.Pixel >= readable, $"\"{l.Line}\" of \"{text}\" is drawn at {l.Pixel}"));
            Assert.All(lines, l => Assert.True(Sketch.MeasureText(l.Line, l.Pixel) <= 58f, $"\"{l.Line}\" of \"{text}\" runs off the poster"));
            // Spaces are dropped from both sides because a line break may swallow one; lost or
            // reordered letters still fail.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines.Select(l => l.Line.Replace(" ", ""))));
        }
    }
}
