using LinkDuel.Game.Presentation.Feedback;

namespace LinkDuel.Game.Match.Hud;

/// <summary>
/// What pops up over the match. Each kind has its own toast, so none cuts another short, and each keeps clear of the
/// others.
/// </summary>
public sealed class MatchToasts : Node
{
    private const int ExtraMove = 0;
    private const int SquareAbility = 1;
    private const int TimeUp = 2;
    private const int BoosterReady = 3;
    private const float GrowthPerGrade = 0.15f;

    /// <summary>Over the board, where the eyes are after a link, and where it hides none of the words around it.</summary>
    private static readonly Vector2 PraisePlace = new(0, -130);

    /// <summary>With its picture a notice is in the middle of the screen, just clear of the timer.</summary>
    private static readonly Vector2 NoticePlace = new(0, -36);

    private readonly Toast link;
    private readonly Toast ability;
    private readonly Toast notice;
    private readonly Toast praise;

    public MatchToasts(ToastPresets presets)
    {
        DrawOrder = Layers.Toast;
        ability = Add(new Toast(presets.Events));
        link = Add(new Toast(presets.Events));
        notice = Add(new Toast(presets.Events));
        praise = Add(new Toast(presets.Praise));
        All = [ability, link, notice, praise];
        foreach (var toast in All)
        {
            toast.Neighbours = All;
        }
    }

    public IReadOnlyList<Toast> All { get; }

    /// <param name="linkEnd">Where the link ended, in world units.</param>
    public void ShowExtraMove(Vector2 linkEnd) =>
        link.SetToast(Vector2.Round(linkEnd) * Screen.WorldUnit, ExtraMove, scale: 1.2f);

    /// <inheritdoc cref="ShowExtraMove"/>
    public void ShowSquareAbility(string name, Picture icon, Vector2 linkEnd)
    {
        var place = Vector2.Round(linkEnd) * new Vector2(Screen.WorldUnit, 50);
        ability.SetToast(place, SquareAbility, scale: 1, icon, name.ToUpperInvariant());
    }

    public void ShowTimeUp() => notice.SetToast(NoticePlace, TimeUp);

    public void ShowBoosterReady() => notice.SetToast(NoticePlace, BoosterReady, scale: 1.5f);

    /// <summary>Takes them all away, for all of them lie over the board.</summary>
    public void ClearTheBoard()
    {
        link.Dismiss();
        ability.Dismiss();
        notice.Dismiss();
        praise.Dismiss();
    }

    /// <param name="grade">From 0, the mildest, up.</param>
    public void ShowPraise(int grade) => praise.SetToast(PraisePlace, grade, scale: 1 + (grade * GrowthPerGrade));
}
