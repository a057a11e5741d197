using LinkDuel.Game.Board;
using LinkDuel.Game.Match.Players;

namespace LinkDuel.Game.PowerUps.Perks;

/// <summary>A perk.</summary>
public class Perk(PerkTemplate template, NetworkPlayer owner) : Node
{
    public PerkTemplate Template => template;

    public NetworkPlayer Owner => owner;

    public bool IsActive { get; private set; }

    public void Setup() => IsActive = false;

    public void TogglePerkRpc() => TogglePerk();

    public void TogglePerk() => IsActive = !IsActive;

    public void ExecutePerkRpc(int tileX, int tileY) => Deactivate();

    public virtual void Execute(GridTile tile) => Deactivate();

    public virtual void Deactivate() => IsActive = false;
}
