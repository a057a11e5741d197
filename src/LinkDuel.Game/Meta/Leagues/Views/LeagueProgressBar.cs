using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Meta.Leagues.Views;

/// <summary>The play screen's league title, over a bar that fills towards the next league.</summary>
public sealed class LeagueProgressBar : Node
{
    private const float FillSeconds = 3;

    private readonly Label title = new("", TextStyles.Title) { Size = new(240, 0), Position = new(0, 15) };
    private readonly FillBar bar = new(190, 18, Hue.Yellow) { Position = new(0, -15) };
    private readonly Label progress = new("", TextStyles.Outlined(10));
    private readonly Image mixerIcon = new(null, 24);

    public LeagueProgressBar()
    {
        (Position, Active) = (new Vector2(0, 175), false);
        Add(title);
        Add(bar).Add(progress);
        bar.Add(new Image(Icons.Trophy, 33) { Position = new(-95, 0) });
        bar.Add(new Slab(30, 32, Hue.Purple, 9) { Position = new(98, 0) }).Top.Add(mixerIcon);
    }

    /// <summary>Comes in, or, when it already shows the league, only takes its rules' icon.</summary>
    /// <param name="icon">The rules' icon; none while the league has not yet chosen its rules.</param>
    public void Show(League league, int trophies, Picture? icon)
    {
        if (icon is not null && icon != mixerIcon.Picture)
        {
            mixerIcon.Picture = icon;
            mixerIcon.PopIn();
        }

        if (Active && title.Text == league.LeagueName)
        {
            ShowTrophies(league, trophies);
            return;
        }

        (Active, title.Text) = (true, league.LeagueName);
        bar.Value = 0;
        this.PopIn();
        this.PlaySound("trophy");
        ShowTrophies(league, trophies);
    }

    public void ShowTrophies(League league, int trophies)
    {
        progress.Text = $"{trophies}/{league.End}";
        bar.CancelTweens();
        bar.TweenValue(bar.Value, league.ProgressAt(trophies), FillSeconds, value => bar.Value = value, Ease.OutCirc);
    }
}
