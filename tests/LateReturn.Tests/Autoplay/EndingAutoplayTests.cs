namespace LateReturn.Tests.Autoplay;

/// <summary>
/// Each ending reached by input alone, from the shift to the credits: the goal's run exits 0 with
/// its ending's key written, went by the road the ending needs, and logged no warning or error.
/// </summary>
public sealed class EndingAutoplayTests(EndingRuns runs) : IClassFixture<EndingRuns>
{
    [Theory]
    [InlineData("final1", "Final1", "the attack's ending plays")]
    [InlineData("final2", "Final2", "answered that the clerk is alone")]
    [InlineData("final3", "Final3", "answered that someone else is in the store")]
    [InlineData("unemployed", "FinalDesempleado", "answered that someone else is in the store")]
    [InlineData("heroic", "FinalHeroico", "took the knife")]
    public void The_goal_plays_the_night_to_its_ending_and_the_credits(string goal, string key, string road)
    {
        var (exitCode, output, error) = runs.Result(goal);
        Assert.True(exitCode == 0, $"{goal}: {output}{error}");
        Assert.Contains($"{key} written; the credits roll", output, StringComparison.Ordinal);
        Assert.Contains(road, output, StringComparison.Ordinal);
        Assert.DoesNotContain("[warning]", error, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", error, StringComparison.Ordinal);
    }
}
