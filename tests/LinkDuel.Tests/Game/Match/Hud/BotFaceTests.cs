/*
 * Checks that a bot's avatar is that of the character it plays, first on the match's display and
 * then over many freshly drawn opponents.
 */
using LinkDuel.Game.Common;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Match.Hud;

public sealed class BotFaceTests
{
    [Fact]
    public void EveryBotWearsTheFaceOfTheFigureThatPlaysIt()
    {
        using var duel = Duel.AgainstBot();
        var game = duel.Host;
        var characters = game.Services.Prefabs.CharactersDict;

        var shown = game.Match.Hud.Theirs.Contestant!;
        Assert.Equal(shown.Character.Avatar, shown.Avatar);
        var names = new HashSet<string>();
        // The draws are random, so 200 of them are made, and the names collected may fall short of
        // the number of bot profiles by one at most.
        for (var draw = 0; draw < 200; draw++)
        {
            game.Services.RoomInfo.LoadBotPlayerData();
            var bot = game.Services.RoomInfo.OpponentPlayerInfo!;
            Assert.Contains(bot.CharacterIndex, new[] { ItemKeys.DefaultCharacter, ItemKeys.DefaultCharacter + 1 });
            Assert.Equal(characters[bot.CharacterIndex].Avatar, bot.AvatarIcon);
            names.Add(bot.PlayerName);
        }

        Assert.True(names.Count >= game.Services.Prefabs.BotProfilesDict.Count - 1, string.Join(' ', names));
    }
}
