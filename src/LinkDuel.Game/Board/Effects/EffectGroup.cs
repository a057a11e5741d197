/*
 * Bundles several effects into one template, so that whatever holds a single effect can set off
 * many. The template's queries join the answers of its members, and a firing passes the same data
 * to each member in list order.
 */
using LinkDuel.Game.Match;

namespace LinkDuel.Game.Board.Effects;

/// <summary>Several effects that go off together.</summary>
public sealed record EffectGroupTemplate(IReadOnlyList<EffectTemplate> Effects) : EffectTemplate
{
    public override IReadOnlyList<Cell> Reach() => [.. Effects.SelectMany(static effect => effect.Reach())];

    public override IEnumerable<int> ItemsNamed() => Effects.SelectMany(static effect => effect.ItemsNamed());

    public override BoardEffect Create(MatchContext match) => new Group(match, this);

    public override void Check(ContentReader content)
    {
        foreach (var effect in Effects)
        {
            effect.Check(content);
        }
    }

    private sealed class Group(MatchContext match, EffectGroupTemplate template) : BoardEffect(match)
    {
        public override void Execute(ExecuteData data)
        {
            foreach (var effect in template.Effects)
            {
                Match.Effects.Execute(effect, data);
            }

            // The members' objects belong to the running effects, not to this node, so they play
            // on.
            Destroy();
        }
    }
}
