namespace LinkDuel.Engine.Content;

/// <summary>A file's record that knows rules of its own, which the reader asks for as soon as it is read.</summary>
public interface IChecked
{
    void Check(ContentReader content);
}
