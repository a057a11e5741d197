namespace LinkDuel.Engine.Drawing;

/// <summary>Names a picture of the art library by its path without the extension, such as "pieces/star".</summary>
public readonly record struct Picture(string Name)
{
    public static implicit operator Picture(string name) => new(name);

    public override string ToString() => Name;
}
