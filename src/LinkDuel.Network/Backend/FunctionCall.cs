using System.Text.Json.Nodes;
using LinkDuel.Network.Backend.Wire;

namespace LinkDuel.Network.Backend;

/// <summary>One run of a cloud function: its name, its argument object if it takes one, and how to run it.</summary>
public sealed record FunctionCall(string Name, JsonObject? Arguments = null)
{
    /// <summary>Runs for the player's own title entity rather than for the player.</summary>
    public bool AsEntity { get; init; }

    /// <summary>Asks for the function's latest revision rather than the live one.</summary>
    public bool LatestRevision { get; init; }

    /// <summary>Has the call written to the title's event stream.</summary>
    public bool RecordEvent { get; init; } = true;

    internal string Target =>
        $"{BackendRoutes.Functions}{Uri.EscapeDataString(Name)}?as={(AsEntity ? "entity" : "player")}"
        + $"&revision={(LatestRevision ? "latest" : "live")}&record={(RecordEvent ? "true" : "false")}";
}
