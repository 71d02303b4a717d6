using Vantorel.Engine;
using Vantorel.Variables;

namespace Vantorel.Entities;

/// <summary>Holds a list of message variables for level content; nothing else reads it.</summary>
public class VariableHolder : Component
{
    /// <summary>The message variables held.</summary>
    public List<Variable> variables = [];

    /// <summary>The live list of held message variables.</summary>
    public IReadOnlyList<Variable> Variables => variables;
}
