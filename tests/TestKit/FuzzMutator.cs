using System.Globalization;
using System.Text;

namespace Vantorel.TestKit;

/// <summary>
/// Seeded random damage to a good data file: bit flips, cuts, inserted bytes, duplicated and dropped lines (so duplicated
/// keys), values of the wrong type, huge numbers and deep nesting. Case <c>n</c> of a seed is always the same file.
/// </summary>
/// <remarks>
/// The fuzz tests run <see cref="Count"/> cases: a bounded number by default, so the suite stays fast, or as many as the
/// environment variable <see cref="CountVariable"/> says (<c>VANTOREL_FUZZ_COUNT=10000</c> for the full run).
/// </remarks>
public sealed class FuzzMutator(byte[] original, int seed)
{
    /// <summary>The environment variable that sets how many cases each fuzz test runs.</summary>
    public const string CountVariable = "VANTOREL_FUZZ_COUNT";

    private static readonly string[] wrongTypes =
        ["\"text\"", "true", "null", "~", "[]", "{}", "[1, 2]", "{ a: 1 }", "-", "\"#12\"", "''", "&anchor x", "*nowhere", "!!binary x"];

    private static readonly string[] hugeNumbers =
    [
        "1e999", "-1e999", "1e-999", "99999999999999999999999", "2147483648", "-2147483649", "340282356779733661637539395458142568448",
        "NaN", "-Infinity", ".inf", "-.nan", "0x7FFFFFFF", "1_000", "-0", "4.9e-324", "0.000000000000000000000000000000000000000000001",
    ];

    /// <summary>How many cases a fuzz test runs: the environment's count, else <paramref name="bounded"/>.</summary>
    public static int Count(int bounded)
        => int.TryParse(Environment.GetEnvironmentVariable(CountVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
            ? count
            : bounded;

    /// <summary>The damaged file of case <paramref name="index"/>, with what was done to it.</summary>
    public byte[] Case(int index, out string what)
    {
        var random = new Random(unchecked((seed * 1_000_003) + index));
        var bytes = new List<byte>(original);
        var done = new StringBuilder();
        var steps = random.Next(1, 4);
        for (var i = 0; i < steps; i++)
        {
            done.Append(i == 0 ? string.Empty : ", ").Append(Mutate(bytes, random));
        }

        what = $"case {index} of seed {seed}: {done}";
        return [.. bytes];
    }

    private static string Mutate(List<byte> bytes, Random random)
    {
        switch (random.Next(9))
        {
            case 0:
                var flips = random.Next(1, 9);
                for (var i = 0; i < flips && bytes.Count > 0; i++)
                {
                    var at = random.Next(bytes.Count);
                    bytes[at] ^= (byte)(1 << random.Next(8));
                }

                return $"{flips} bits flipped";
            case 1:
                var cut = random.Next(bytes.Count + 1);
                bytes.RemoveRange(cut, bytes.Count - cut);
                return $"cut at {cut}";
            case 2:
                var inserted = new byte[random.Next(1, 17)];
                random.NextBytes(inserted);
                var where = random.Next(bytes.Count + 1);
                bytes.InsertRange(where, inserted);
                return $"{inserted.Length} bytes inserted at {where}";
            case 3:
                return Lines(bytes, random, static (lines, line, _) => lines.Insert(line, lines[line]), "line {0} duplicated");
            case 4:
                return Lines(bytes, random, static (lines, line, _) => lines.RemoveAt(line), "line {0} dropped");
            case 5:
                return Lines(bytes, random, static (lines, line, r) => lines[line] = Replace(lines[line], r.GetItems(wrongTypes, 1)[0]), "line {0} given a wrong type");
            case 6:
                return Lines(bytes, random, static (lines, line, r) => lines[line] = HugeNumber(lines[line], r), "line {0} given a huge number");
            case 7:
                var depth = random.Next(50, 20001);
                var open = random.GetItems<string>(["[", "{", "{a:", "- ", "[{\"a\":"], 1)[0];
                var nest = new StringBuilder().Insert(0, open, depth);
                if (random.Next(2) == 0)
                {
                    nest.Insert(nest.Length, open.StartsWith('[') ? "]" : "}", depth);
                }

                var into = random.Next(bytes.Count + 1);
                bytes.InsertRange(into, Encoding.UTF8.GetBytes(nest.ToString()));
                return $"{depth} levels of \"{open}\" at {into}";
            default:
                return Lines(bytes, random, static (lines, line, r) => Swap(lines, line, r.Next(lines.Count)), "line {0} swapped");
        }
    }

    private static string Lines(List<byte> bytes, Random random, Action<List<string>, int, Random> change, string what)
    {
        var lines = Encoding.UTF8.GetString([.. bytes]).Split('\n').ToList();
        var line = random.Next(lines.Count);
        change(lines, line, random);
        bytes.Clear();
        bytes.AddRange(Encoding.UTF8.GetBytes(string.Join('\n', lines)));
        return string.Format(CultureInfo.InvariantCulture, what, line + 1);
    }

    private static void Swap(List<string> lines, int a, int b) => (lines[a], lines[b]) = (lines[b], lines[a]);

    /// <summary>The line with the value after its first ':' replaced, keeping a trailing comma or closing brace.</summary>
    private static string Replace(string line, string value)
    {
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
        {
            return line + value;
        }

        var end = line.IndexOfAny([',', '}'], colon);
        return line[..(colon + 1)] + " " + value + (end < 0 ? string.Empty : line[end..]);
    }

    private static string HugeNumber(string line, Random random)
    {
        var start = -1;
        for (var i = 0; i < line.Length; i++)
        {
            if (char.IsAsciiDigit(line[i]))
            {
                start = i;
                break;
            }
        }

        if (start < 0)
        {
            return Replace(line, random.GetItems(hugeNumbers, 1)[0]);
        }

        var end = start;
        while (end < line.Length && (char.IsAsciiDigit(line[end]) || line[end] == '.'))
        {
            end++;
        }

        return line[..start] + random.GetItems(hugeNumbers, 1)[0] + line[end..];
    }
}
