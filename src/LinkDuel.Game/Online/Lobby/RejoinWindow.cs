using LinkDuel.Game.Online.Overlays;

namespace LinkDuel.Game.Online.Lobby;

/// <summary>Offers the way back into a match that was left unfinished.</summary>
public sealed class RejoinWindow : Notice
{
    public RejoinWindow(Action rejoin, Action letGo)
        : base("Match in progress", Icons.Swords, "Your last match is still going.\nJump back in?")
    {
        Answers.Add(new SlabButton("LEAVE", Hue.Red, 90) { Clicked = letGo });
        Answers.Add(new SlabButton("REJOIN", Hue.Green, 118) { Clicked = rejoin });
    }
}
