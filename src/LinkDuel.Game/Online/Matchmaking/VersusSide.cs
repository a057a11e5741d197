using LinkDuel.Game.Match.Players;
using LinkDuel.Game.Meta.Items;
using LinkDuel.Game.Meta.Items.Cards;

namespace LinkDuel.Game.Online.Matchmaking;

/// <summary>
/// One player's half of the versus screen: a slanted field of their colour, with avatar, name and cards.
/// </summary>
internal sealed class VersusSide : Node
{
    private const float Slant = 7;
    private const float CardWidth = 44;
    private const float FlickSeconds = 0.16f;
    private const float SpinSeconds = 30;

    private readonly PrefabsCollection prefabs;
    private readonly Slab frame;
    private readonly Image rays = new("fx/rays", 210) { Alpha = 0.16f };
    private readonly Image avatar = new(null, 74);
    private readonly Image unknownMark = new(Icons.Question, 40);
    private readonly Label name = new("", TextStyles.Outlined(21)) { Size = new(158, 44) };
    private readonly CardRow hand = new(CardWidth, gap: 9);
    private Tween? spin;

    /// <param name="direction">1 for the upper half, -1 for the lower, which mirrors it.</param>
    public VersusSide(PrefabsCollection prefabs, Hue hue, int direction)
    {
        this.prefabs = prefabs;
        var field = Add(new Node { Rotation = Slant });
        var far = Color.Lerp(hue.Outline, Palette.Ink, 0.55f);
        var (top, bottom) = direction > 0 ? (far, hue.Dark) : (hue.Dark, far);
        field.Add(new Box(Screen.CoverSize.X, 3000) { Fill = far, Position = new(0, direction * (1500 + 258)) });
        field.Add(new Box(Screen.CoverSize.X, 260) { Gradient = new(top, bottom), Position = new(0, direction * 130) });
        field.Add(new Box(Screen.CoverSize.X, 5.5f) { Fill = hue.Light, Position = new(0, direction * 2.15f) });

        var row = Add(new Node { Position = new(0, direction * 112) });
        var place = new Vector2(direction * -90, 0);
        row.Add(rays).Position = place;
        frame = row.Add(new Slab(86, 91, hue, 20) { Position = place });
        frame.Top.Add(avatar);
        frame.Top.Add(unknownMark);
        row.Add(name).Position = new Vector2(direction * 46, 34);
        row.Add(hand).Position = new Vector2(direction * 46, -14);
        ForEachCard(static card => card.TakesPointer = false);
    }

    public void Show(PlayerProfileInfo player)
    {
        this.StopSequences();
        KeepSpinning();
        (avatar.Picture, avatar.Color, unknownMark.Active) = (player.AvatarIcon, Color.White, false);
        PlayerNames.Write(name, player.PlayerName, mayFold: true);
        hand.Cards[0].SetCustomUI(prefabs.BoostersDict[player.BoosterIndex]);
        hand.Cards[1].SetCustomUI(prefabs.AbilitiesDict[player.AbilityIndex].Card);
        hand.Cards[2].SetCustomUI(prefabs.PerksDict[player.PerkIndex].Card);
    }

    /// <summary>Shows face-down cards, and flicks through silhouettes.</summary>
    public void ShowUnknown()
    {
        (avatar.Color, unknownMark.Active, name.Text) = (Color.Black.WithAlpha(0.55f), true, "???????");
        ForEachCard(static card => card.SetCustomUI(ItemCardData.Unknown));
        this.StopSequences();
        this.Run(FlickSilhouettes());
        KeepSpinning();
    }

    /// <summary>Turns the avatar and the cards over; <paramref name="show"/> runs while they are edge on.</summary>
    public void Flip(float seconds, Action show) =>
        frame.ScaleTo(new Vector2(0, 1.1f), seconds, Ease.InBack)
            .OnComplete(() =>
            {
                show();
                ForEachCard(static card => card.PlayAnimation("Intro"));
            })
            .Then().ScaleTo(1, 0.3f, Ease.OutBack);

    protected override void OnDisable()
    {
        rays.CancelTweens();
        this.StopSequences();
    }

    /// <summary>
    /// Turns the rays for as long as the side shows. Begun here, not as the screen slides in, so that they go on
    /// turning when the screen's next state settles the slide.
    /// </summary>
    private void KeepSpinning()
    {
        if (spin is not { IsRunning: true })
        {
            spin = rays.RotateTo(rays.Rotation + 360, SpinSeconds).Loop();
        }
    }

    private void ForEachCard(Action<ItemCard> change)
    {
        foreach (var card in hand.Cards)
        {
            change(card);
        }
    }

    private IEnumerable<Wait> FlickSilhouettes()
    {
        while (true)
        {
            foreach (var character in prefabs.CharactersDict.Values)
            {
                avatar.Picture = character.Avatar;
                yield return Wait.Seconds(FlickSeconds);
            }
        }
    }
}
