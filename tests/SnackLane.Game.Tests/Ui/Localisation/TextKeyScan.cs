using System.Reflection;
using System.Text;
using SnackLane.Core;

namespace SnackLane.Game.Tests.Ui.Localisation;

/// <summary>
/// Finds the text keys the game's code asks for, with their English where it is written out: the lookups and bindings
/// of <c>LocalText</c> (a key held in a <c>GameConstants</c> field counts), and any call that passes a key-like text
/// (capitals, then words joined by blanks or underscores) followed by a text, as the builders that take a key and its
/// English do. A key made at run time is checked by the scene test instead.
/// </summary>
static class TextKeyScan
{
    /// <summary>A call, and which of its arguments are the key and the English.</summary>
    static readonly (string Call, int Key, int English)[] Calls =
    [
        ("LocalText.Get(", 0, 1),
        ("LocalText.Of(", 0, 1),
        ("LocalText.Bind(", 1, 2),
        ("LocalText.Counted(", 1, 2),
        ("LocalText.Counted(", 3, 4),
        ("LocalText.Counted(", 5, 6),
    ];

    static readonly System.Text.RegularExpressions.Regex KeyLike = new("^\"[A-Z][A-Z0-9]+(?:[ _][A-Za-z0-9]+)+\"$");

    public sealed record Use(string Key, string? English, string Where);

    public static List<Use> Uses()
    {
        var uses = new List<Use>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)) continue;
            var code = File.ReadAllText(file);
            var own = Path.GetFileName(file).Split('.')[0];
            foreach (var (call, keyAt, englishAt) in Calls)
            {
                for (int at = code.IndexOf(call, StringComparison.Ordinal); at >= 0; at = code.IndexOf(call, at + 1, StringComparison.Ordinal))
                {
                    var args = Arguments(code, at + call.Length);
                    if (args.Count <= englishAt) continue;
                    var key = Evaluate(args[keyAt], own);
                    if (key is null) continue;
                    uses.Add(new Use(key, Evaluate(args[englishAt], own), Path.GetFileName(file)));
                }
            }
            for (int at = code.IndexOf('('); at >= 0; at = code.IndexOf('(', at + 1))
            {
                var args = Arguments(code, at + 1);
                for (int k = 0; k + 1 < args.Count; k++)
                {
                    if (!KeyLike.IsMatch(args[k]) || Evaluate(args[k + 1], own) is not string english) continue;
                    uses.Add(new Use(Evaluate(args[k], own)!, english, Path.GetFileName(file)));
                }
            }
        }
        return uses;
    }

    /// <summary>The top-level arguments of a call whose opening parenthesis ends just before <paramref name="from"/>.</summary>
    static List<string> Arguments(string code, int from)
    {
        var args = new List<string>();
        var current = new StringBuilder();
        int depth = 0;
        for (int i = from; i < code.Length; i++)
        {
            char c = code[i];
            if (c == '"')
            {
                int end = i + 1;
                while (end < code.Length && code[end] != '"') end += code[end] == '\\' ? 2 : 1;
                current.Append(code, i, end - i + 1);
                i = end;
                continue;
            }
            if (c is '(' or '[' or '{') depth++;
            if (c is ')' or ']' or '}')
            {
                if (depth == 0)
                {
                    args.Add(current.ToString().Trim());
                    return args;
                }
                depth--;
            }
            if (c == ',' && depth == 0)
            {
                args.Add(current.ToString().Trim());
                current.Clear();
                continue;
            }
            current.Append(c);
        }
        return args;
    }

    static readonly Type[] GameTypes = typeof(GameConstants).Assembly.GetTypes();

    /// <summary>
    /// A string literal (or literals joined with +), or a constant of the game named as <c>Type.Name</c> (G is
    /// <c>GameConstants</c>); null for anything else.
    /// </summary>
    static string? Evaluate(string arg, string ownType)
    {
        // A bare name is a constant of the file's own class.
        var dotted = System.Text.RegularExpressions.Regex.Match(arg, "^(?:([A-Za-z_][A-Za-z0-9_]*)\\.)?([A-Za-z_][A-Za-z0-9_]*)$");
        if (dotted.Success)
        {
            var typeName = !dotted.Groups[1].Success ? ownType : dotted.Groups[1].Value == "G" ? nameof(GameConstants) : dotted.Groups[1].Value;
            foreach (var type in GameTypes)
            {
                if (type.Name != typeName) continue;
                var field = type.GetField(dotted.Groups[2].Value, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
                if (field?.GetValue(null) is string value) return value;
            }
            return null;
        }
        var text = new StringBuilder();
        foreach (var part in arg.Split('+'))
        {
            var p = part.Trim();
            if (p.Length < 2 || p[0] != '"' || p[^1] != '"') return null;
            text.Append(System.Text.RegularExpressions.Regex.Unescape(p[1..^1]));
        }
        return text.ToString();
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SnackLane.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (SnackLane.slnx) is not above " + AppContext.BaseDirectory);
    }
}
