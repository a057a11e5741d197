namespace LinkDuel.Game.Presentation.Effects;

/// <summary>Tosses an object up, flies it into a target and destroys it there.</summary>
public static class CollectEffect
{
    private const float TossShare = 0.7f;
    private const float MostTilt = 30;
    private const float ArrivalScale = 0.6f;

    /// <summary>The source and the target are points of the screen.</summary>
    /// <param name="scatter">How far from the source the toss may end, in world units.</param>
    public static void Collect(Node item, Vector2 source, Vector2 target, float collectTime, float scatter)
    {
        var random = item.Stage.LocalRandom;
        var (toss, flight) = (collectTime * TossShare, collectTime * (1 - TossShare));
        var landing = source + (random.InsideUnitCircle() * scatter * Screen.WorldUnit);
        var goal = item.Parent?.FromScreen(target) ?? target;

        item.RotateTo(random.Range(-MostTilt, MostTilt), toss, Ease.OutCubic);
        var tossed = item.MoveToScreen(landing, toss, Ease.OutCubic).Then();
        tossed.ScaleTo(item.Scale * ArrivalScale, flight);
        tossed.MoveXTo(goal.X, flight, Ease.InSine);
        tossed.MoveYTo(goal.Y, flight, Ease.OutSine).OnComplete(item.Destroy);
    }
}
