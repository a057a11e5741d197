/*
 * Saves a game's picture as a PNG under the given name, all in one size, and prints its path.
 */
using System.Drawing;
using LinkDuel.Harness;

namespace LinkDuel.Lab.Shots;

/// <summary>The folder that screenshots go to.</summary>
public sealed class Album(string folder, Size size)
{
    public void Take(TestGame game, string name)
    {
        var file = Path.Combine(folder, $"{name}.png");
        game.Shot(file, size.Width, size.Height);
        Console.WriteLine(file);
    }
}
