/*
 * Holds the slice rule against the game's own sources and against small samples written as
 * strings. The first test finds the source folder by climbing from the test binaries, reads the
 * .cs files outside obj and bin, and expects SliceRule.Breaches to return nothing. The two
 * theories pass a sample together with a second file, whose namespace the rule needs in order to
 * resolve qualified names. Sources are matched as text, so the samples need not compile.
 */
namespace RescueWorks.Game.Tests.Architecture;

public sealed class SliceRuleTests
{
    [Fact]
    public void TheGameKeepsItsSlicesApart()
    {
        var root = GameSourceRoot();
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(p => (Path.GetRelativePath(root, p), File.ReadAllText(p)))
            .ToList();

        // An empty or wrong folder would give no breaches and pass, so the mission sources must be
        // among the files read. The match is ordinal: the folder has to be spelled "missions".
        Assert.Contains(files, f => f.Item1.StartsWith("missions", StringComparison.Ordinal));
        Assert.Empty(SliceRule.Breaches(files));
    }

    [Theory]
    [InlineData("namespace RescueWorks.Game.Missions.Farm;\nusing RescueWorks.Game.Missions.Plough;\nclass A {}")]
    [InlineData("using RescueWorks.Game.Missions.Wood;\nnamespace RescueWorks.Game.Missions.SnowLoad;\nclass A { }")]
    [InlineData("namespace RescueWorks.Game.Missions.Farm;\nclass A { object b = new Missions.Plough.LevelManager8(); }")]
    [InlineData("namespace RescueWorks.Game.Missions.Farm;\nclass A { object b = new RescueWorks.Game.Missions.Plough.PloughBuilder(); }")]
    [InlineData("namespace RescueWorks.Game.Vehicles.Excavator;\nusing RescueWorks.Game.Missions;\nclass A {}")]
    [InlineData("namespace RescueWorks.Game.Vehicles;\nclass A { object b = Missions.Plough.LevelManager8.x; }")]
    public void AFileThatReachesAcrossASliceIsNamed(string source)
    {
        // Missions.Plough.LevelManager8 is cut back dot by dot until a declared namespace remains,
        // so without this file the qualified samples would yield no breach. The samples with a
        // using line do not depend on it.
        const string plough = "namespace RescueWorks.Game.Missions.Plough;\nclass LevelManager8 {}";
        var breach = Assert.Single(SliceRule.Breaches([("x.cs", source), ("plough.cs", plough)]));
        Assert.StartsWith("x.cs: RescueWorks.Game.", breach);
    }

    /// <summary>
    /// In the last sample Missions.Mission.Run is cut back to RescueWorks.Game.Missions, which has
    /// no family segment, so FamilyOf returns null and nothing is forbidden.
    /// </summary>
    [Theory]
    [InlineData("namespace RescueWorks.Game.Missions.Farm;\nusing RescueWorks.Game.Missions;\nusing RescueWorks.Game.Vehicles.Tractor;\nusing RescueWorks.Game.Hud;\nclass A {}")]
    [InlineData("namespace RescueWorks.Game.Missions;\nusing RescueWorks.Game.Missions.Farm;\nusing RescueWorks.Game.Missions.Plough;\nclass A {}")]
    [InlineData("namespace RescueWorks.Game.Vehicles.Tractor;\nusing RescueWorks.Game.Vehicles.Excavator;\n// uses RescueWorks.Game.Missions.Farm in a comment only\nclass A {}")]
    [InlineData("namespace RescueWorks.Game.Missions.Farm;\nclass A { object b = Missions.Mission.Run; }")]
    public void WhatTheRuleAllowsPasses(string source) =>
        Assert.Empty(SliceRule.Breaches([("x.cs", source), ("m.cs", "namespace RescueWorks.Game.Missions;\nclass Mission {}")]));

    private static string GameSourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "RescueWorks.Game");
            // Both the solution file and the source folder must be there, so a directory with just
            // one of them does not end the climb.
            if (File.Exists(Path.Combine(dir.FullName, "RescueWorks.slnx")) && Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("the game's sources were not found above " + AppContext.BaseDirectory);
    }
}
