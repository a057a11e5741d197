namespace LinkDuel.Game.PowerUps.Abilities;

/// <summary>The data of a square ability that lays new pieces on some of its targets.</summary>
/// <param name="SpawnEvery">One in so many targets is taken, counted from the first.</param>
public abstract record SpawningAbilityTemplate(int SpawnEvery) : AbilityTemplate, IChecked
{
    public virtual bool Takes(AbilityTarget target) => target.Number % SpawnEvery == 0;

    public virtual void Check(ContentReader content) => content.Check(SpawnEvery != 0, "spawnEvery is 0");
}
