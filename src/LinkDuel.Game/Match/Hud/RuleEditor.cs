/*
 * Builds one line of inputs for each RuleField, plus two switches, and fills them from the current
 * rule set whenever the form opens. Confirm writes the inputs into a copy of the rules, field by
 * field, and hands the result to the confirmed callback only if each write succeeds. RuleField
 * does the conversion between rules and texts, so this class knows nothing of the fields' types.
 */
using LinkDuel.Game.Match.Rules;

namespace LinkDuel.Game.Match.Hud;

/// <summary>The developers' form for trying other values in the rule set of the running match.</summary>
public sealed class RuleEditor : Node
{
    private const float RowWidth = 236;
    private const float InputsWidth = 76;

    private readonly Func<ScriptableDebugSettings> current;
    private readonly Action<ScriptableDebugSettings> confirmed;
    private readonly Popup popup = new("RULE EDITOR", 270, 440) { DrawOrder = Layers.DevTools };
    private readonly IconButton openButton;
    private readonly Column form = new(gap: 3);
    /// <summary>
    /// The inputs of a field stand in the order of the texts that its Read returns and its Write
    /// takes.
    /// </summary>
    private readonly Dictionary<RuleField, InputField[]> inputs = [];
    private readonly Switch allowDiagonal = new();
    private readonly Switch extraMoveOnMerge = new();
    private readonly Label fault = new("", TextStyles.Caption with { Color = Hue.Red.Light });

    public RuleEditor(Func<ScriptableDebugSettings> current, Action<ScriptableDebugSettings> confirmed)
    {
        (this.current, this.confirmed) = (current, confirmed);
        openButton = Add(new IconButton(Icons.Wrench, Hue.Teal, 18) { Position = new(0, 188), Clicked = Open });
        foreach (var field in RuleField.All)
        {
            // Reads a fresh rule set only to learn how many texts the field has. The inputs share
            // the 76 units: a field with two gets 38 each.
            var count = field.Read(new ScriptableDebugSettings { Key = ItemKeys.DefaultRuleSet }).Length;
            inputs[field] = [.. Enumerable.Range(0, count).Select(_ => new InputField(InputsWidth / count, 22))];
            AddLine(field.Name, inputs[field]);
        }

        AddLine("Allow diagonal", allowDiagonal);
        AddLine("Extra move on merge", extraMoveOnMerge);
        Add(popup).Cancelled = Close;
        popup.Body.Add(new ScrollView(RowWidth + 6, 320, form) { Position = new(0, 15), Padding = 2 });
        popup.Body.Add(fault).Position = new Vector2(0, -155);
        popup.Body.Add(new SlabButton("OK", Hue.Green, 120, 34) { Position = new(0, -184), Clicked = Confirm });
    }

    /// <summary>
    /// Looks a line up by its field's exact name, and throws if there is none.
    /// </summary>
    public IReadOnlyList<InputField> InputsOf(string name) => inputs.First(line => line.Key.Name == name).Value;

    public void Open()
    {
        (openButton.Active, fault.Text) = (false, "");
        popup.Show();
        // Asks for the rules anew at each opening, so edits that were never confirmed are dropped.
        UpdateSettings(current());
    }

    public void Close()
    {
        openButton.Active = true;
        popup.Hide();
    }

    private void UpdateSettings(ScriptableDebugSettings rules)
    {
        Log.LogInformation("Editing rule set {Key}", rules.Key);
        (allowDiagonal.IsOn, extraMoveOnMerge.IsOn) = (rules.AllowDiagonal, rules.ExtraMoveOnMerge);
        foreach (var (field, line) in inputs)
        {
            // Zip ends with the shorter side: surplus texts are ignored, and surplus inputs keep
            // what they held.
            foreach (var (input, text) in line.Zip(field.Read(rules)))
            {
                input.Text = text;
            }
        }
    }

    private void Confirm()
    {
        // Starts from the rules in force now, not those read on opening, so whatever the form does
        // not write keeps its present value.
        var rules = current() with { AllowDiagonal = allowDiagonal.IsOn, ExtraMoveOnMerge = extraMoveOnMerge.IsOn };
        // A field with even one empty input is passed over whole and keeps its current value,
        // without counting as a fault.
        var filledIn = inputs.Where(static line => line.Value.All(static input => input.Text.Length > 0));
        foreach (var (field, line) in filledIn)
        {
            // Write answers null when it refuses the texts. Returning here also discards the
            // fields already written, since they live only in the local copy, so rules are never
            // applied in part.
            if (field.Write(rules, [.. line.Select(static input => input.Text)]) is not { } changed)
            {
                fault.Text = $"Check \"{field.Name}\"";
                this.PlaySound("denied");
                return;
            }

            rules = changed;
        }

        // The popup is not closed here; it stays open until Close is called.
        confirmed(rules);
    }

    private void AddLine(string name, params Node[] controls)
    {
        // The label takes what the controls leave, which lines them up at the right edge: 236 less
        // 76 of inputs gives 160.
        var room = new Vector2(RowWidth - controls.Sum(static control => control.Size.X), 0);
        var line = form.Add(new Row(gap: 0));
        line.Add(new Label(name, TextStyles.Body) { Size = room, Align = TextAlign.Left });
        Array.ForEach(controls, control => line.Add(control));
    }
}
