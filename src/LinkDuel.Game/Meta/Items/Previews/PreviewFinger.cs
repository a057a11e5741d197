namespace LinkDuel.Game.Meta.Items.Previews;

/// <summary>The hand that plays in a preview. Its position is its fingertip.</summary>
internal sealed class PreviewFinger : Node
{
    public const float ReachSeconds = 0.5f;

    private static readonly Vector2 Rest = PreviewBoard.PlaceOf(new(PreviewScript.Columns - 2, PreviewScript.Rows));

    public PreviewFinger()
    {
        Position = Rest;
        Add(new Image(Icons.Finger, 34) { Position = new(3.4f, -16.3f) });
    }

    /// <returns>The wait until it is there.</returns>
    public Wait Reach(Vector2 cell, float seconds)
    {
        this.MoveTo(PreviewBoard.PlaceOf(cell), seconds, Ease.InOutSine);
        return Wait.Seconds(seconds);
    }

    public void Press() => this.ScaleTo(0.8f, 0.1f).PingPong(1);

    public void Leave() => this.MoveTo(Rest, ReachSeconds, Ease.InQuad);
}
