/*
 * Generates random traffic from one client to the other for the tests of robustness. Each call of
 * SendSomething picks a view and a call name, sends that name with every argument shape, then sets
 * one property, raises one event and replaces the state that the view streams. Values come from
 * the Random handed in, so its seed decides what is drawn. Calls that can end the match are left
 * out unless the caller allows them.
 */
using LinkDuel.Game.Common;
using LinkDuel.Game.Match;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;
using LinkDuel.Network.Rooms;

namespace LinkDuel.Tests.Game.Match.LockStep;

/// <summary>Makes a game send random calls, properties, events and states, many in an expected shape.</summary>
internal sealed class HostilePeer(TestGame game, Random random)
{
    private static readonly string[] Calls = [.. NamesIn(typeof(Constants.Rpc)), "SetScore", "NoSuchCall"];

    /// <summary>
    /// Held back while mayEndTheMatch is false, so that the match lasts long enough to be attacked
    /// in play.
    /// </summary>
    private static readonly string[] Endings =
        [Constants.Rpc.PlayerGiveUp, Constants.Rpc.NextRound, Constants.Rpc.NextPlayer, Constants.Rpc.EndTurn];

    private static readonly string[] Keys = [.. NamesIn(typeof(Constants.Key))];

    /// <summary>Lists of arguments: i is an int, f a float, b a bool, s a text and a an array.</summary>
    private static readonly string[] Shapes =
        ["", "i", "f", "b", "s", "ii", "if", "ib", "ss", "aa", "iii", "iif", "sfb", "iiiii"];

    private static readonly int[] WildInts = [-1, 8, 64, 9999, -9999, int.MaxValue, int.MinValue];
    private static readonly float[] Floats = [0, 0.3f, 29, -1, 1e30f, float.NaN, float.PositiveInfinity];

    private static readonly string[] Texts =
        ["", "True", "False", "IdlePhase", "DoneExcecutingLink", "SetCurrentPlayerDelay", "2,,-4,999", "{", "null"];

    private RoomClient Rooms => game.Services.Rooms;

    public void SendSomething(bool mayEndTheMatch)
    {
        // Without a match or a room there is nothing to send to, so the step is skipped.
        if (game.CurrentMatch is not { } match || Rooms.CurrentRoom is not { } room)
        {
            return;
        }

        NetworkView[] views =
        [
            .. match.RoomInfo.PlayerObjects.Select(player => player.View),
            match.Director.View,
            Rooms.BindSceneView(ViewIds.Board),
            Rooms.BindSceneView(ViewIds.LinkController),
        ];
        var (view, name) = (Any(views), Any(mayEndTheMatch ? Calls : [.. Calls.Except(Endings)]));

        // One of the shapes is the call's own.
        foreach (var shape in Shapes)
        {
            view.Call(name, RpcTarget.Others, Values(shape));
        }

        // Once the match may end, about half the keys are bytes from 240 to 255, as the upper
        // bound of Next is exclusive. The others are the game's own text keys.
        var key = mayEndTheMatch && random.Next(2) == 0 ? (PropertyKey)(byte)random.Next(240, 256) : Any(Keys);
        // The string spreads into its characters, and the doubled i makes ints twice as likely as
        // any other kind.
        Any<PropertyOwner>([room, .. room.Players]).SetProperty(key, Value(Any([.. "iifbsa"])));
        Rooms.RaiseEvent((byte)random.Next(58, 66), Values("sff"));
        ForgeState(view, view == match.Director.View ? "iiiiffffiifb" : "iifiibibbii");
    }

    /// <summary>
    /// GetValue(null) reads static fields and constants, and OfType drops those that are not text.
    /// </summary>
    private static IEnumerable<string> NamesIn(Type constants) =>
        constants.GetFields().Select(field => field.GetValue(null)).OfType<string>();

    private void ForgeState(NetworkView view, string shape)
    {
        var values = Values(shape);
        // The values are drawn once beforehand, so each write repeats them until the next forgery.
        // The empty reader ignores what comes in for this view.
        view.Stream(state => Array.ForEach(values, value => state.Write(value)), _ => { });
    }

    private NetValue[] Values(string shape) => [.. shape.Select(Value)];

    /// <summary>
    /// The last arm serves a, an array of two to four ints.
    /// </summary>
    private NetValue Value(char kind) => kind switch
    {
        'i' => Int(),
        'f' => Any(Floats),
        'b' => random.Next(2) == 0,
        's' => Any(Texts),
        _ => (NetValue)Enumerable.Range(0, random.Next(2, 5)).Select(_ => Int()).ToArray(),
    };

    /// <summary>
    /// One int in six is wild. The rest are split evenly between 0 to 2 and 0 to 7, so that many of
    /// them fall where small indexes are expected.
    /// </summary>
    private int Int() => random.Next(6) == 0 ? Any(WildInts) : random.Next(random.Next(2) == 0 ? 3 : 8);

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
