using Vantorel.Variables;

namespace Vantorel.Managers;

/// <summary>Whether a reaction's message list names a published variable.</summary>
internal static class MessageMatch
{
    /// <summary>True when <paramref name="list"/> holds <paramref name="variable"/> itself; a list of none holds nothing.</summary>
    /// <remarks>Reactions match the asset itself, never an equal-looking one.</remarks>
    public static bool Lists(List<Variable>? list, Variable variable)
    {
        if (list is null)
        {
            return false;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], variable))
            {
                return true;
            }
        }

        return false;
    }
}
