/*
 * Layers an ink outline under white paper, each with its own turned square for the tail, and puts
 * the words on top. Write lays all of it out anew from the wrapped text, while Update only beats
 * the tap cue.
 */
namespace LinkDuel.Game.Tutorial.Views;

/// <summary>The guide's words. The bubble hangs from its tail, whose tip is this node's position.</summary>
public sealed class GuideBubble : Node, IUpdatable
{
    private const float TailHeight = 5;
    private const float RightOfTail = 32;
    private const float Rim = 2;
    private const float Corner = 12;
    private const float TapsPerSecond = 1.4f;

    private static readonly Vector2 Padding = new(20, 12);

    private readonly Node body = [];
    private readonly Box outline = new(0, 0, Corner + Rim) { Fill = Palette.Ink };
    private readonly Box paper = new(0, 0, Corner) { Gradient = new(Color.White, Color.White, Palette.Cream) };
    private readonly Image tapCue = new(Icons.Finger, 22) { Rotation = 24 };
    private readonly Label words = new("", TextStyles.Speech with { Size = 11.5f, Weight = FontWeight.ExtraBold })
    {
        Wraps = true,
    };

    public GuideBubble(IReadOnlyList<Picture> sprites)
    {
        words.Sprites = sprites;
        var tailPlace = new Vector2(0, -TailHeight - 1);
        Add(new Box(11 + (2 * Rim), 11 + (2 * Rim), 3) { Fill = Palette.Ink, Rotation = 45, Position = tailPlace });
        Add(body);
        // Added after the body, so that the white covers the rim where the tail joins the paper.
        Add(new Box(11, 11, 1.5f) { Rotation = 45, Position = tailPlace });
        body.Add(outline);
        body.Add(paper);
        Add(words);
        body.Add(tapCue);
    }

    public string Text => words.Text;

    public bool AsksForTap => tapCue.Active;

    /// <summary>The white of the bubble.</summary>
    public Node Paper => paper;

    public void Write(string text, float width, bool asksForTap)
    {
        (words.Text, tapCue.Active) = (text, asksForTap);
        // Wrapping comes first, because the height below is measured from the wrapped text.
        words.WrapEvenly(width - Padding.X);
        // Two corners are the least inner height, so even an empty text gives a paper 24 + 12 = 36
        // high.
        paper.Size = new Vector2(width, MathF.Max(words.TextSize.Y, 2 * Corner) + Padding.Y);
        outline.Size = paper.Size + new Vector2(2 * Rim);
        // Boxes are placed by their middle. A paper of 160 by 36 lands at (-48, -23), so its right
        // edge is 32 beyond the tip and its lower edge 5 above it.
        words.Position = body.Position = new Vector2(RightOfTail - (width / 2), -TailHeight - (paper.Size.Y / 2));
        tapCue.Position = new Vector2((width / 2) - 11, (-paper.Size.Y / 2) - 3);
    }

    /// <summary>The cue beats in real time, for it is needed most while the game is frozen.</summary>
    public void Update() =>
        tapCue.Scale = new Vector2(1 + (0.14f * (float)Math.Sin(Stage.Clock.RealTime * TapsPerSecond * Math.Tau)));
}
