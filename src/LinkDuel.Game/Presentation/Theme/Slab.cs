namespace LinkDuel.Game.Presentation.Theme;

/// <summary>The raised panel shape: a graded face with a gloss, standing on a lip of its darkest shade.</summary>
public class Slab : Node
{
    private const float Rim = 1.1f;

    private readonly Box foot = new(0, 0);
    private readonly Box face = new(0, 0);
    private readonly Box gloss = new(0, 0, 5) { Fill = Color.White.WithAlpha(0.3f) };
    private readonly float radius;
    private readonly float lip;

    /// <param name="lip">How high the slab stands; by default in proportion to its height.</param>
    public Slab(float width, float height, Hue hue, float radius = 10, float? lip = null)
    {
        (this.radius, this.lip, Hue) = (radius, lip ?? Math.Clamp(height * 0.09f, 0, 5), hue);
        Add(foot);
        Add(Top).Add(face);
        Top.Add(gloss);
        Size = new Vector2(width, height);
        OnResized();
    }

    /// <summary>The middle of the face: the parent of what lies on the slab and sinks with it.</summary>
    public Node Top { get; } = [];

    public Hue Hue
    {
        get;
        set => (field, foot.Fill, face.Gradient) = (value, value.Outline, value.Gradient);
    }

    public bool HasGloss
    {
        init => gloss.Visible = value;
    }

    /// <summary>Presses the face down onto the lip, or lets it up again.</summary>
    public void Sink(bool isDown) => Top.MoveYTo(isDown ? -lip / 4 : lip / 2, 0.05f);

    /// <summary>Lightens the face, as under the mouse.</summary>
    public void Shine(bool isLit) => face.Gradient = isLit
        ? new Gradient(Hue.Light, Color.Lerp(Hue.Main, Hue.Light, 0.4f), Color.Lerp(Hue.Dark, Hue.Main, 0.5f))
        : Hue.Gradient;

    protected override void OnResized()
    {
        (foot.Size, foot.Radius) = (Size, radius);
        (face.Size, face.Radius) = (Vector2.Max(Size - new Vector2(2 * Rim, (2 * Rim) + lip), default), radius - Rim);
        var inset = MathF.Min(radius, MathF.Min(face.Size.X, face.Size.Y) / 2);
        gloss.Size = new Vector2(face.Size.X - inset, MathF.Min(face.Size.Y * 0.27f, 9));
        gloss.Position = new Vector2(0, ((face.Size.Y - gloss.Size.Y) / 2) - MathF.Min(face.Size.Y * 0.12f, 1.7f));
        Top.Position = new Vector2(0, lip / 2);
    }
}
