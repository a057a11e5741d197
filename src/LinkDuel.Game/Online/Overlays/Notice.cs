namespace LinkDuel.Game.Online.Overlays;

/// <summary>A popup in front of everything, splash included: a picture, a sentence, and a row of answers.</summary>
public class Notice : Popup
{
    public Notice(string title, Picture icon, string sentence)
        : base(title, 248, 226)
    {
        DrawOrder = Layers.Alert;
        Body.Add(new Image("fx/glow", 110) { Position = new(0, 34), Alpha = 0.35f });
        Body.Add(new Image(icon, 64) { Position = new(0, 34) });
        Sentence = Body.Add(new Label(sentence, TextStyles.Body) { Size = new(208, 36), Wraps = true, Position = new(0, -24) });
        Body.Add(Answers);
    }

    public Label Sentence { get; }

    public Row Answers { get; } = new(gap: 8) { Position = new(0, -73) };
}
