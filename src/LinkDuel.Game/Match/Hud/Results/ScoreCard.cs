/*
 * Lays out one side's card once, in the constructor, with positions given for the left side and
 * mirrored by Side.At. Show then fills in who played and who won, while ShowScore changes only the
 * number, so the score can be updated on its own.
 */
using LinkDuel.Game.Match.Hud.Panels;

namespace LinkDuel.Game.Match.Hud.Results;

/// <summary>One player's portrait, name and final score, crowned if they won.</summary>
internal sealed class ScoreCard : Node
{
    private readonly AvatarTile avatar;
    private readonly Label name = new("", TextStyles.Outlined(10.5f)) { Size = new(70, 0) };
    private readonly Label score = new("0", TextStyles.Outlined(25)) { Size = new(70, 0) };
    private readonly Image crown = new(Icons.Crown, 32);

    public ScoreCard(Side side)
    {
        var slab = Add(new Slab(132, 68, side.Hue, 16) { HasGloss = false });
        slab.Top.Add(new Well(124, 55, 12));
        // For the opponent -36 becomes 36, so the two portraits sit at opposite ends of their
        // cards.
        avatar = slab.Top.Add(new AvatarTile(side, 42) { Position = side.At(-36, 0) });
        slab.Top.Add(name).Position = side.At(23, 15);
        slab.Top.Add(score).Position = side.At(23, -7);
        (Add(crown).Position, crown.Rotation) = (side.At(-48, 34), 18 * side.Flip.X);
    }

    public void Show(Contestant? contestant, bool isWinner)
    {
        (avatar.Picture, crown.Active) = (contestant?.Avatar, isWinner);
        // A missing contestant leaves a blank name, just as the portrait above is set to null.
        PlayerNames.Write(name, contestant?.Name ?? "", mayFold: true);
    }

    public void ShowScore(int points) => score.Text = $"{points}";
}
