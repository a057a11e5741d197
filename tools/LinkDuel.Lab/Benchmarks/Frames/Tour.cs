using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Common;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Lab.Benchmarks.Frames;

/// <summary>What the player does while frames are timed.</summary>
internal sealed class Tour
{
    private const int Rivals = 149;
    private const int NotchesEachWay = 40;
    private const double SecondsPerNotch = 0.1;

    private readonly TestGame game;
    private readonly World world;

    public Tour(TestGame game)
    {
        (this.game, world) = (game, game.World);
        game.Account.ClimbTo(265);
        for (var i = 0; i < Rivals; i++)
        {
            world.AddRival(game.Services.Nickname.RandomNickname(), trophies: (Rivals - i) * 4);
        }
    }

    public void Arrive()
    {
        game.WaitForMenu();
        world.RunFor(3);
    }

    public void ScrollLadder() => OpenAndScroll("Leagues");

    public void ScrollLeaderboard() => OpenAndScroll("LEADERS");

    public void GoHome()
    {
        game.Click("Play");
        game.PressOnToMenu();
        world.RunFor(1);
    }

    /// <summary>
    /// Plays the bot from menu to menu, with the booster charged for the first move so that it surely fires.
    /// </summary>
    public void PlayMatch(int booster, double mostSeconds)
    {
        new Kit(booster).Equip(game.Device);
        Pairing.Meet([game], ItemKeys.DefaultRuleSet);
        world.RunUntil(() => game.CanMove);
        game.ChargeAndFireBooster();

        var (director, end) = (game.Match.Director, world.Seconds + mostSeconds);
        using (new ScriptedPlayer(game, booster))
        {
            world.RunUntil(() => director.IsGameOver || world.Seconds >= end, mostSeconds + 1);
        }

        if (!director.IsGameOver)
        {
            game.Release();
            director.GiveUp();
        }

        game.PressOnToMenu();
    }

    private void OpenAndScroll(string button)
    {
        game.Click(button);
        world.RunFor(2);
        game.Send(new PointerMove(game.Shown<ScrollView>().Last().ScreenPosition));
        for (var notch = 0; notch < 3 * NotchesEachWay; notch++)
        {
            game.Send(new WheelTurn(notch / NotchesEachWay == 1 ? -1 : 1));
            world.RunFor(SecondsPerNotch);
        }
    }
}
