/*
 * Gives each test a fresh stage with a fixed seed, a recording log and a list of notes. Tests
 * place nodes, let callbacks write to Seen, and advance time by hand through Step or Send.
 */
using LinkDuel.Engine;
using LinkDuel.Engine.Drawing;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Engine;

/// <summary>A bare stage without a game, and a list to note what happened on it.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest() => Stage = new Stage(new ArtLibrary(), Log, seed: 1);

    protected RecordingLog Log { get; } = new();

    protected Stage Stage { get; }

    protected List<string> Seen { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Place<T>(T node)
        where T : Node => Stage.Scenes.Persistent.Add(node);

    protected Action Note(string what) => () => Seen.Add(what);

    protected void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Stage.Step();
            // Checked after each step, so an error fails the test at the step that logged it
            // unless the test expected it.
            Log.ThrowOnUnexpectedError("The stage");
        }
    }

    protected void Send(params InputEvent[] inputs)
    {
        Array.ForEach(inputs, Stage.Input.Post);
        Step(inputs.Length);
    }
}
