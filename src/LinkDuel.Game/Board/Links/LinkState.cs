using LinkDuel.Network.Rooms;

namespace LinkDuel.Game.Board.Links;

/// <summary>
/// A link controller's state as a stream carries it. The match does not stream it: the master's stale values would
/// overwrite the acting client's countdown and control.
/// </summary>
public static class LinkState
{
    public static void Write(PlayerController controller, StateWriter writer)
    {
        var direction = controller.LastStep.ToScreenAxes();
        direction = direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
        writer.Write(controller.Link.Type).Write(controller.MinimumLinkSize).Write(controller.Calls.IsActing)
            .Write(controller.Pace.CollectTime).Write(controller.Pace.ExecuteTime)
            .Write(controller.Pace.Multiplier).Write(controller.Pace.Minimum)
            .Write(controller.Execution.TotalTime).Write(controller.SpecialIndex)
            .Write(controller.PowerUpsInLink.Count > 0).Write(direction.X).Write(direction.Y)
            .Write(controller.CanControl).Write(controller.IsSelectingPowerUp).Write(controller.ExecuteTimeOut);
    }

    /// <summary>Takes over all but what follows from the link and the turn anyway.</summary>
    public static void Read(PlayerController controller, StateReader reader)
    {
        (controller.Link.Type, controller.MinimumLinkSize, _) = (reader.ReadInt(), reader.ReadInt(), reader.ReadBool());
        controller.Pace = new(reader.ReadFloat(), reader.ReadFloat(), reader.ReadFloat(), reader.ReadFloat());
        (controller.Execution.TotalTime, controller.SpecialIndex) = (reader.ReadFloat(), reader.ReadInt());
        _ = (reader.ReadBool(), reader.ReadFloat(), reader.ReadFloat());
        (controller.CanControl, controller.IsSelectingPowerUp) = (reader.ReadBool(), reader.ReadBool());
        controller.ExecuteTimeOut = reader.ReadFloat();
    }
}
