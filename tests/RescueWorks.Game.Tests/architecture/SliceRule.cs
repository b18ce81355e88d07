using System.Text.RegularExpressions;

namespace RescueWorks.Game.Tests.Architecture;

/// <summary>
/// The one-way rule between the game's slices, read from a source file's own namespace and the
/// game namespaces it names: a mission family never uses another family, and a machine (or what
/// every vehicle shares) never uses a mission.
/// </summary>
internal static partial class SliceRule
{
    private const string Missions = "RescueWorks.Game.Missions";
    private const string Vehicles = "RescueWorks.Game.Vehicles";

    /// <summary>One line per breach: the file, the namespace it lives in, and the one it must not use.</summary>
    public static IReadOnlyList<string> Breaches(IEnumerable<(string Path, string Source)> files)
    {
        var sources = files.Select(f => (f.Path, Code: WithoutComments(f.Source))).ToList();
        var declared = sources.Select(f => OwnNamespace().Match(f.Code))
            .Where(m => m.Success).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        var breaches = new List<string>();
        foreach (var (path, code) in sources)
        {
            if (OwnNamespace().Match(code) is not { Success: true } own)
                continue;
            var home = own.Groups[1].Value;
            foreach (var used in NamesUsed(code, declared))
            {
                if (Forbidden(home, used))
                    breaches.Add($"{path}: {home} uses {used}");
            }
        }
        return breaches;
    }

    private static bool Forbidden(string home, string used)
    {
        if (IsUnder(home, Vehicles))
            return IsUnder(used, Missions);
        var homeFamily = FamilyOf(home);
        var usedFamily = FamilyOf(used);
        return homeFamily is not null && usedFamily is not null && homeFamily != usedFamily;
    }

    /// <summary>The family a namespace belongs to: the segment right under the missions namespace, if any.</summary>
    private static string? FamilyOf(string ns)
    {
        if (!ns.StartsWith(Missions + ".", StringComparison.Ordinal))
            return null;
        var rest = ns[(Missions.Length + 1)..];
        int dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    private static bool IsUnder(string ns, string root) =>
        ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    /// <summary>
    /// Game namespaces the file names: its using lines, fully qualified names, and names
    /// qualified from inside the game's own namespace ("Missions.Farm.FarmChores").
    /// </summary>
    private static IEnumerable<string> NamesUsed(string code, IReadOnlySet<string> declared)
    {
        foreach (Match m in UsingLine().Matches(code))
            yield return m.Groups[1].Value;
        foreach (Match m in Qualified().Matches(code))
        {
            var name = m.Groups[1].Value;
            var full = name.StartsWith("RescueWorks.", StringComparison.Ordinal) ? name
                : name.StartsWith("Game.", StringComparison.Ordinal) ? "RescueWorks." + name
                : "RescueWorks.Game." + name;
            // a qualified name reads the same for a type's member and a namespace's type:
            // what it uses is the longest part of it that is a namespace the game declares
            for (int dot = full.LastIndexOf('.'); dot > 0; dot = full.LastIndexOf('.', dot - 1))
            {
                if (declared.Contains(full[..dot]))
                {
                    yield return full[..dot];
                    break;
                }
            }
        }
    }

    private static string WithoutComments(string source) =>
        LineComment().Replace(BlockComment().Replace(source, ""), "");

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex OwnNamespace();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(RescueWorks\.Game(?:\.\w+)*)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.])((?:RescueWorks\.)?(?:Game\.)?(?:Missions|Vehicles)(?:\.\w+)+)")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex BlockComment();
}
