namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>A square ability.</summary>
public class SquareAbility(AbilityTemplate template) : Node
{
    public AbilityTemplate Template => template;

    public virtual void Ready()
    {
    }

    public virtual void Activate()
    {
    }
}
