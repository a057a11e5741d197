namespace LinkDuel.Game.Common;

/// <summary>A content record that the registry holds under an item key.</summary>
public interface IKeyed
{
    int Key { get; }
}
