using System.Numerics;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;

namespace LinkDuel.Harness;

/// <summary>What a player can do, through the input path that the window uses. Each action steps the world.</summary>
public static class PlayerActions
{
    extension(TestGame game)
    {
        public void Send(InputEvent input)
        {
            game.Stage.Input.Post(input);
            game.World.Step();
        }

        public void Tap(Vector2 point) => game.Drag(point);

        /// <summary>Presses at the first point, moves through the others, one a step, and lets go.</summary>
        public void Drag(params Vector2[] points)
        {
            game.Hold(points);
            game.Release();
        }

        /// <summary>
        /// Like <c>Drag</c>, without letting go; goes on from where it is if the pointer is already held.
        /// </summary>
        public void Hold(params Vector2[] points)
        {
            foreach (var point in points)
            {
                game.Send(game.Stage.Input.Pointer.IsHeld ? new PointerMove(point) : new PointerDown(point));
            }
        }

        public void Release() => game.Send(new PointerUp(game.Stage.Input.Pointer.Position));

        public void Type(string text) => game.Send(new TextInput(text));

        public void Press(Key key) => game.Send(new KeyPress(key));

        /// <summary>Whether a press on the control's middle would reach it, and it would answer.</summary>
        public bool CanClick(Control control) =>
            control is not Button { Interactable: false }
            && game.Stage.Input.ControlAt(control.ScreenPosition) == control;

        /// <summary>The button that can be clicked now and has this name or bears these words.</summary>
        public Button? FindButton(string name) => game.Shown<Button>().FirstOrDefault(button =>
            (button.Name == name || button.FindAll<Label>().Exists(label => label.Text == name))
            && game.CanClick(button));

        /// <summary>Waits until the control can be clicked, and clicks it.</summary>
        public void Click(Control control)
        {
            game.World.RunUntil(() => game.CanClick(control), what: $"{control.Path} to be clickable");
            game.Tap(control.ScreenPosition);
        }

        /// <summary>Waits until such a button can be clicked, and clicks it.</summary>
        public void Click(string name)
        {
            game.World.RunUntil(() => game.FindButton(name) is not null, what: $"a button \"{name}\"");
            game.Click(game.FindButton(name)!);
        }
    }
}
