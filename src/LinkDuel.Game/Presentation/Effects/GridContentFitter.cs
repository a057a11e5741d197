namespace LinkDuel.Game.Presentation.Effects;

/// <summary>Keeps a scroll view's content as tall as the grid that lies in it.</summary>
public sealed class GridContentFitter(Node content, Node source) : Node, IUpdatable
{
    public void Update()
    {
        if (content.Size.Y != source.Size.Y)
        {
            content.Size = new Vector2(0, source.Size.Y);
        }
    }
}
