/*
 * Checks the speakers' pictures in the shipped dialogue content against the cast. The tests
 * require that a picture names its own speaker, that speakers have real pictures for both sides,
 * and that the clothes and hair in a picture are found on the body in the built store. For the
 * last, Median takes a typical colour from an area of the picture and AssertWorn searches the
 * body's texture for a near match. One more test loads a temporary folder with an unknown person
 * and expects an error.
 */
using System.Text.Json.Nodes;
using LateReturn.Building.Bodies;
using LateReturn.Customers;
using Platform;
using Varlo.Content;

namespace LateReturn.Tests.World;

public sealed class PortraitTests
{
    private static readonly string Portraits = Path.Combine(ContentFolders.DialogueFolder(ContentFolders.Default), ContentFolders.Portraits);

    /// <summary>
    /// Reads the person from the picture's JSON file, not from its file name, so a picture named
    /// after one speaker but describing another is caught.
    /// </summary>
    private static string PersonOf(string portrait) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Portraits, portrait + ContentFolders.Extension)))!["person"]!.GetValue<string>();

    [Fact]
    public void Every_picture_of_a_speaker_of_the_cast_shows_that_speaker()
    {
        var content = DialogueContent.Load(ContentFolders.Default);
        Assert.DoesNotContain(content.Problems, p => p.Severity == ProblemSeverity.Error);
        var pictured = content.Speakers.Where(s => CastLooks.Find(s.Key) is not null && s.Value.Avatars.Count > 0).ToList();
        // Keeps the loop below from passing on an empty list.
        Assert.Contains(pictured, s => s.Key == "ClienteN3");
        foreach (var (name, speaker) in pictured)
        {
            foreach (var avatar in speaker.Avatars)
            {
                // The loaded picture's Name is also its file name without the extension.
                Assert.Equal(name, PersonOf(avatar.LeftPosition!.Name));
                Assert.Equal(name, PersonOf(avatar.RightPosition!.Name));
            }
        }
    }

    [Fact]
    public void Every_shipped_speaker_has_a_picture_of_a_person_on_both_sides()
    {
        var content = DialogueContent.Load(ContentFolders.Default);
        Assert.Contains("Noticiero", content.Speakers.Keys);
        foreach (var (name, speaker) in content.Speakers)
        {
            Assert.True(speaker.Avatars.Count > 0, $"{name} has no picture");
            Assert.NotNull(CastLooks.Find(name));
            foreach (var picture in speaker.Avatars.SelectMany(a => new[] { a.LeftPosition, a.RightPosition }))
            {
                Assert.NotNull(picture);
                // A person, not a blank card: clear around the head, and a face of several tones.
                Assert.True(picture.GetPixel(4, 4).A < 0.1f, $"{picture.Name} fills its corner");
                // Takes column 80 from row 50 to row 89, 40 pixels in all; a flat fill would give
                // one tone.
                var face = Enumerable.Range(50, 40).Select(y => picture.GetPixel(80, y).ToHexRgb()).Distinct().Count();
                Assert.True(face >= 5, $"{picture.Name} shows {face} tones down the middle of its face");
            }
        }
    }

    [Fact]
    public void The_body_in_the_store_wears_what_the_picture_shows()
    {
        var store = new BuiltStore();
        var content = DialogueContent.Load(ContentFolders.Default);
        foreach (var body in store.Layout.Reparto.Customers)
        {
            var look = CastLooks.All[body.Root.Name];
            var parts = new List<MeshRenderer>();
            body.Root.GetComponentsInChildren(parts, includeInactive: true);
            // The first part stands for the whole body, since a figure's parts share one material.
            var skin = parts[0].Material.Texture!;
            var picture = content.Speakers[body.Root.Name].Avatars[0].LeftPosition!;
            // The outer layer at the shoulder, and the hair on top of the head (unless a hat hides it).
            AssertWorn(skin, Median(picture, 116, 132, 124, 142), body.Root.Name + "'s clothes");
            if (look.Hat == HatKind.None && look.HairStyle != HairStyle.Bald) { AssertWorn(skin, Median(picture, 76, 26, 84, 30), body.Root.Name + "'s hair"); }
        }
    }

    [Fact]
    public void A_picture_of_someone_the_cast_does_not_know_is_refused_naming_the_file_and_the_field()
    {
        // A fresh name for each run keeps leftovers or parallel runs from mixing with this one.
        var folder = Path.Combine(Path.GetTempPath(), "late-return-portraits-" + Guid.NewGuid().ToString("N"));
        try
        {
            var portraits = Path.Combine(ContentFolders.DialogueFolder(folder), ContentFolders.Portraits);
            Directory.CreateDirectory(portraits);
            File.WriteAllText(Path.Combine(portraits, "Nadie_Normal_Left.json"), """{"person": "Nadie", "expression": "Normal", "facing": "Left"}""");
            // Filtered by file and severity, as a folder this bare may raise other problems too.
            var problem = Assert.Single(DialogueContent.Load(folder).Problems, p => p.File.Contains("Nadie", StringComparison.Ordinal) && p.Severity == ProblemSeverity.Error);
            Assert.Contains("person", problem.Field, StringComparison.Ordinal);
            Assert.Contains("Nadie", problem.Message, StringComparison.Ordinal);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>The middle colour of a rectangle of a picture, channel by channel.</summary>
    private static Color Median(GeneratedTexture picture, int x0, int y0, int x1, int y1)
    {
        var pixels = new List<Color>();
        // The far edges are left out: 116, 132, 124, 142 covers x 116 to 123 and y 132 to 141,
        // which is 80 pixels.
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++) { pixels.Add(picture.GetPixel(x, y)); }
        }
        // Each channel is sorted by itself, so the result may be a colour that no single pixel
        // has. With 80 values it takes index 40, the upper of the two middle ones; an empty
        // rectangle would throw.
        float Middle(Func<Color, float> channel) => pixels.Select(channel).Order().ElementAt(pixels.Count / 2);
        return new Color(Middle(c => c.R), Middle(c => c.G), Middle(c => c.B));
    }

    private static void AssertWorn(GeneratedTexture skin, Color seen, string what)
    {
        var nearest = float.MaxValue;
        for (var y = 0; y < skin.Height; y++)
        {
            // The whole texture is searched, so this shows that the colour occurs on the body, not
            // where.
            for (var x = 0; x < skin.Width; x++) { nearest = MathF.Min(nearest, skin.GetPixel(x, y).DistanceSquared(seen)); }
        }
        // The limit is a squared distance, so it allows a difference of about 0.11.
        Assert.True(nearest < 0.012f, $"{what}: the picture shows #{seen.ToHexRgb()}, which the body nowhere wears");
    }
}
