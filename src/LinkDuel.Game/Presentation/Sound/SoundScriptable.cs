namespace LinkDuel.Game.Presentation.Sound;

/// <summary>A reference to an event of the sound bank. In content files it is written as the event's name.</summary>
public sealed record SoundScriptable(string EventName)
{
    public static implicit operator SoundScriptable(string eventName) => new(eventName);
}
