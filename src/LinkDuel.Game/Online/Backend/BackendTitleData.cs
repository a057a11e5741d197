using System.Text.Json;
using LinkDuel.Game.Online.SignIn;

namespace LinkDuel.Game.Online.Backend;

/// <summary>Holds the title's settings, leagues and league rewards, fetched afresh after every sign-in.</summary>
public sealed class BackendTitleData(BackendCloud cloud, BackendAuth auth) : Node
{
    private IReadOnlyDictionary<string, JsonElement> values = new Dictionary<string, JsonElement>();

    public Signal OnTitleDataFetched { get; } = new();

    /// <summary>From the lowest league up; empty until the first reply.</summary>
    public IReadOnlyList<BackendLeagueData> BackendLeaguesList { get; private set; } = [];

    public IReadOnlyList<BackendLeagueRewards> BackendLeaguesRewardsList { get; private set; } = [];

    /// <summary>Whether the last fetch failed, so that it is worth another when the connection is back.</summary>
    public bool HasFailed { get; private set; }

    public void FetchTitleData()
    {
        Log.LogInformation("Fetching title data");
        HasFailed = false;
        cloud.GetTitleData(Store, () => HasFailed = true);
    }

    /// <exception cref="KeyNotFoundException">The title has no such setting.</exception>
    public object GetValue(string key) => key switch
    {
        Constants.TitleData.LeagueTrophies => BackendLeaguesList,
        Constants.TitleData.LeagueRewards => BackendLeaguesRewardsList,
        _ => values[key],
    };

    public int GetIntValue(string key) => values[key].AsInt();

    public string GetStringValue(string key) => values[key].AsText();

    public bool GetBoolValue(string key) => values[key].AsBool();

    public float GetFloatValue(string key) => (float)values[key].AsNumber();

    public int GetTrophiesWinByLeague(string leagueId) =>
        FindAndLog(leagueId, "durn didnt find league: ")?.WinTrophies ?? 0;

    public int GetTrophiesLoseByLeague(string leagueId) =>
        FindAndLog(leagueId, "durn didnt find league : ")?.LoseTrophies ?? 0;

    /// <summary>An unknown league is out of every player's reach.</summary>
    public int GetLeagueNeededTrophies(string leagueId) => GetLeagueDataById(leagueId)?.TrophiesNeeded ?? int.MaxValue;

    public BackendLeagueData? GetLeagueDataById(string leagueId) =>
        BackendLeaguesList.FirstOrDefault(league => league.LeagueId == leagueId);

    /// <summary>The league above; the top one has itself, and an unknown id has the lowest.</summary>
    public BackendLeagueData? GetNextLeagueFromId(string leagueId)
    {
        var index = BackendLeaguesList.Select(static league => league.LeagueId).ToList().IndexOf(leagueId);
        return BackendLeaguesList.ElementAtOrDefault(Math.Min(index + 1, BackendLeaguesList.Count - 1));
    }

    protected override void Awake() => auth.AuthComplete.Subscribe(this, FetchTitleData);

    private void Store(TitleDataResult result)
    {
        (values, BackendLeaguesList, BackendLeaguesRewardsList) = result;
        Log.LogInformation("Title data updated");
        OnTitleDataFetched.Raise();
    }

    private BackendLeagueData? FindAndLog(string leagueId, string notFound)
    {
        var league = GetLeagueDataById(leagueId);
        Log.LogInformation("{Outcome}{League}", league is null ? notFound : "durn found league : ", leagueId);
        return league;
    }
}
