using LinkDuel.Game.Match.Hud.Overlays;

namespace LinkDuel.Game.Tutorial.Views;

/// <summary>The skip button, and the panel that asks whether it was meant.</summary>
public sealed class SkipControl : Node
{
    /// <param name="matchInterface">Holds the button, which so makes way for a booster's show and the results.</param>
    /// <param name="answered">Is told whether to skip.</param>
    public SkipControl(Node matchInterface, Action asked, Action<bool> answered)
    {
        matchInterface.Add(new SlabButton("SKIP", Hue.Dusk, 56, 22, Icons.Skip)
        {
            Position = GiveUpControl.Place,
            DrawOrder = DarkLayer.Above,
            Clicked = asked,
        });

        Panel = Add(new Popup("SKIP TUTORIAL?", 246, 200) { DrawOrder = Layers.Tutorial + 70 });
        Panel.Cancelled = () => answered(false);
        Panel.Body.Add(new Column(gap: 8)
        {
            new Image("portraits/guide", 56),
            new Label("Know all my tricks already?", TextStyles.Body),
            new Row(gap: 8)
            {
                new SlabButton("YES, SKIP", Hue.Red, 102, 34) { Clicked = () => answered(true) },
                new SlabButton("TEACH ME", Hue.Green, 102, 34) { Clicked = Panel.Cancelled },
            },
        }).Position = new Vector2(0, -14);
    }

    public Popup Panel { get; }
}
