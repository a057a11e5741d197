using System.Reflection;

namespace LinkDuel.Game.DevTools;

/// <summary>
/// Walks the scene's tree. For one node it lists the children, the operations that take no argument, which a press
/// calls, and the values as they change.
/// </summary>
public sealed class Inspector() : DevPanel("Inspector")
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;
    private const int LongestValue = 160;

    /// <summary>Whatever has one of these in its name may sign the player in, and is never shown.</summary>
    private static readonly string[] Secrets = ["Ticket", "Token", "Device"];

    private Node? inspected;

    public void Inspect(Node node)
    {
        (inspected, Scroll.Offset) = (node, 0);
        Refresh();
    }

    protected override IEnumerable<PanelLine> Lines()
    {
        var node = inspected.OrNull() ?? Stage.Scenes.Root;
        var type = node.GetType();
        return
        [
            new($"< {node.Path} ({type.Name})", Palette.Cream, () => Inspect(node.Parent ?? node)),
            .. from child in node.Children
               where child != this
               select new PanelLine(
                   $"> {child.Name}", child.Active ? Hue.Blue.Light : Palette.Mist, () => Inspect(child)),
            .. from method in type.GetMethods(Members)
               where method is { IsSpecialName: false, IsGenericMethod: false }
                   && method.ReturnType == typeof(void) && method.GetParameters().Length == 0
               select new PanelLine($"{method.Name}()", Hue.Green.Light, method.CreateDelegate<Action>(node)),
            .. from property in type.GetProperties(Members)
               where property.CanRead && property.GetIndexParameters().Length == 0
               select new PanelLine($"{property.Name} = {ValueOf(property, node)}", Color.White),
        ];
    }

    private static string ValueOf(PropertyInfo property, Node node)
    {
        try
        {
            var text = Secrets.Any(property.Name.Contains) ? "(hidden)" : $"{property.GetValue(node) ?? "null"}";
            return text.Length > LongestValue ? $"{text[..LongestValue]}..." : text;
        }
        catch (TargetInvocationException failure)
        {
            return $"({failure.InnerException?.Message})";
        }
    }
}
