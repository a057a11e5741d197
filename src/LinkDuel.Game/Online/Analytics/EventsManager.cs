namespace LinkDuel.Game.Online.Analytics;

/// <summary>Sends analytics events.</summary>
public sealed class EventsManager : Node
{
    public EventsManager(GameServices services)
    {
    }
}
