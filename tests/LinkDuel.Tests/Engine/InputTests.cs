/*
 * Feeds pointer, wheel, key and text events to the stage and checks which controls respond.
 * Callbacks made by Note, and the Spot control, add to the Seen list, whose order is what the
 * tests compare. Pointer positions are measured from the middle of the stage, where Place puts the
 * nodes, so a default position hits their centre.
 */
using System.Numerics;
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Text;
using LinkDuel.Engine.Widgets;

namespace LinkDuel.Tests.Engine;

public sealed class InputTests : StageTest
{
    [Fact]
    public void HitTestsAndKeysFollowTheDrawOrder()
    {
        var lifted = Place(new Node { NamedButton("lifted"), new KeyBinding(Key.Escape, Note("lifted key")) });
        Place(new Node { NamedButton("later"), new KeyBinding(Key.Escape, Note("later key")) });

        // Both buttons lie on the same spot. Without an order the node placed later is on top;
        // with order 1 the earlier one is lifted above it, and the press and the key must both
        // follow.
        foreach (var order in new int?[] { null, 1 })
        {
            lifted.DrawOrder = order;
            Send(new PointerDown(default), new PointerUp(default), new KeyPress(Key.Escape));
        }

        Assert.Equal(["later", "later key", "lifted", "lifted key"], Seen);
    }

    [Fact]
    public void AFastDragVisitsEverythingOnItsPathAndASecondFingerDoesNotSteerIt()
    {
        Place(new Row(gap: 10) { new Spot("a", Seen), new Spot("b", Seen), new Spot("c", Seen) });

        // The spots are centred at -30, 0 and 30, and the first finger jumps across all three in
        // one move. The second finger lands on c before that, so c would come first in the list if
        // it counted.
        Send(new PointerDown(new(-60, 0)), new PointerDown(new(30, 0), Id: 2), new PointerMove(new(60, 0)));

        Assert.Equal(["a", "b", "c"], Seen);
        Assert.Equal(2, Stage.Input.TouchCount);
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithoutClickingItsRows()
    {
        var rows = new Column(gap: 0);
        var list = Place(new ScrollView(100, 100, rows));
        Enumerable.Range(0, 20).ToList().ForEach(row => rows.Add(NamedButton($"row {row}")));

        Send(new PointerDown(new(0, -40)), new PointerMove(new(0, -30)), new PointerMove(new(0, 30)));
        // The finger travels 70 in all, but the offset is 60: the first 10 go into recognising the
        // drag.
        Assert.Equal(60, list.Offset, 0.1f);
        Send(new PointerUp(new(0, 30)), new WheelTurn(-100));
        Step(60);
        Assert.Empty(Seen);
        // Twenty rows of 40 make 800, of which 100 are visible, so the far wheel turn stops at
        // 700.
        Assert.Equal(700, list.Offset);

        // Row 7 spans 280 to 320, so it has to be brought near the middle of the view for the
        // press at the centre to hit it.
        list.ScrollTo(rows.Children[7]);
        Step(120);
        Send(new PointerDown(default), new PointerUp(default));
        Assert.Equal(["row 7"], Seen);
    }

    [Fact]
    public void ATextFieldTakesWholeLettersUpToItsLimit()
    {
        var field = Place(new TextField(100, 20, new TextStyle(10)) { MaxLength = 5, Submitted = Note("enter") });

        Send(new PointerDown(default), new PointerUp(default), new TextInput("a\tb😀😀"));
        // The tab is dropped. Each emoji takes two UTF-16 units, so the first brings the length to
        // 4 and the second would make 6, over the limit of 5; it is left out whole instead of
        // being cut in half. Backspace then removes both units of the one that remains.
        Assert.Equal("ab😀", field.Text);
        Send(new KeyPress(Key.Backspace), new KeyPress(Key.Enter));

        Assert.Equal(("ab", "enter"), (field.Text, Assert.Single(Seen)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALabelStaysInsideItsBox(bool wraps)
    {
        var label = new Label("Link these three <sprite=1> pieces, Wolfeschlegelsteinhausen", new TextStyle(20))
        {
            Size = new Vector2(90, 40),
            Wraps = wraps,
        };

        // The lower bounds keep a label that shows nothing, or almost nothing, from passing.
        Assert.InRange(label.TextSize.X, 60, 90);
        Assert.InRange(label.TextSize.Y, wraps ? 15 : 1, 40);
    }

    private Button NamedButton(string name) => new() { Size = new Vector2(40), Clicked = Note(name) };

    private sealed class Spot : Control
    {
        private readonly List<string> seen;

        public Spot(string name, List<string> seen) => (Name, Size, this.seen) = (name, new Vector2(20), seen);

        protected internal override void OnPointerEnter() => seen.Add(Name);
    }
}
