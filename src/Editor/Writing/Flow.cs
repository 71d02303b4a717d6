using System.Text;

namespace Vantorel.Editor.Writing;

/// <summary>An element's fields in writing order, spelled as one flow mapping ("{ at: 60, amount: 25 }").</summary>
internal sealed class Flow
{
    private readonly List<(string Key, string Value)> pairs = [];

    /// <summary>The fields in order.</summary>
    public IReadOnlyList<(string Key, string Value)> Pairs => pairs;

    public Flow Add(string key, string value)
    {
        pairs.Add((key, value));
        return this;
    }

    public Flow AddIf(bool written, string key, string value) => written ? Add(key, value) : this;

    public override string ToString()
    {
        if (pairs.Count == 0)
        {
            return "{}";
        }

        var text = new StringBuilder("{ ");
        for (var i = 0; i < pairs.Count; i++)
        {
            text.Append(i == 0 ? "" : ", ").Append(pairs[i].Key).Append(": ").Append(pairs[i].Value);
        }

        return text.Append(" }").ToString();
    }
}
