namespace LinkDuel.Game.Meta.Items;

/// <summary>How far the inventory has come in mirroring the backend's.</summary>
public enum InventoryStatus
{
    Empty,
    Loading,
    Ready,
}
