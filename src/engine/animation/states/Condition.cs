/*
 * Parses the text of a condition once, when Transition.Connect runs, into a function that tests
 * the parameter's int value. Transition.TryTake calls Holds on each check, and sets the parameters
 * of those with IsTrigger back to 0 once all conditions hold.
 */
namespace Pellwin.Engine;

/// <summary>
/// A test of one parameter: <c>Jump</c>, <c>not Stunned</c>, or an int against a number with ==, !=, &lt; or &gt;.
/// </summary>
internal sealed record Condition(string Parameter, Func<int, bool> Holds, bool IsTrigger = false)
{
    public static Condition Parse(DataNode node, Dictionary<string, ParameterKind> parameters)
    {
        // The words must be set apart by spaces: 'Idle>7' is a single word and faults as an
        // unknown parameter. An int without a comparison, or 'not' before a trigger, matches no
        // case and reaches the last fault.
        return node.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] when KindOf(name) != ParameterKind.Int => new(name, value => value != 0, KindOf(name) == ParameterKind.Trigger),
            ["not", var name] when KindOf(name) == ParameterKind.Bool => new(name, value => value == 0),
            [var name, var sign, var text] when KindOf(name) == ParameterKind.Int && int.TryParse(text, out int number) => sign switch
            {
                "==" => new(name, value => value == number),
                "!=" => new(name, value => value != number),
                "<" => new(name, value => value < number),
                ">" => new(name, value => value > number),
                _ => throw node.Fault($"'{sign}' is not one of ==, !=, < and >"),
            },
            _ => throw node.Fault($"'{node.AsText()}' is not a condition, such as 'Jump', 'not Stunned' or 'Idle > 7'"),
        };

        ParameterKind KindOf(string name) =>
            parameters.TryGetValue(name, out var kind) ? kind : throw node.Fault($"there is no parameter '{name}'");
    }
}
