using LinkDuel.Game.Meta.Profile;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Meta.Leaderboard;

/// <summary>The field in which the player changes the name that the leaderboard shows.</summary>
public sealed class BackendStatPlayerName : Node
{
    private const float Width = 150;

    private readonly NicknameManager nickname;
    private readonly InputField field = new(Width, 24) { MaxLength = NicknameManager.LongestName };
    private readonly Label errorText = new("That name is too short", TextStyles.Caption with { Color = Hue.Red.Light })
    {
        Position = new(0, -17),
        Active = false,
    };

    public BackendStatPlayerName(NicknameManager nickname)
    {
        this.nickname = nickname;
        Add(field).Submitted = () => SetPlayerName(field.Text);
        Add(new Image(Icons.Pencil, 15) { Position = new((Width / 2) - 2, 9) });
        Add(errorText);
    }

    /// <summary>Called once a new name is on its way to the backend.</summary>
    public Action? Renamed { get; set; }

    /// <summary>The spaces around a name do not count towards its length.</summary>
    public void SetPlayerName(string name)
    {
        name = name.Trim();
        errorText.Active = name.Length < NicknameManager.ShortestName;
        if (errorText.Active)
        {
            field.Wiggle();
            this.PlaySound("denied");
            return;
        }

        nickname.UpdateNickname(name);
        Renamed?.Invoke();
        Stage.Input.Focused = null;
        field.Punch(1.1f);
        this.PlaySound("equip");
    }

    protected override void OnEnable() => (field.Text, errorText.Active) = (nickname.Nickname, false);
}
