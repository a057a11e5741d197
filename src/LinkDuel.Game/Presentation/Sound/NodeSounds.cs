namespace LinkDuel.Game.Presentation.Sound;

/// <summary>Lets any view make a sound without being handed the audio manager.</summary>
public static class NodeSounds
{
    public static void PlaySound(this Node node, SoundScriptable? sound) => AudioOf(node)?.PlayOneShot(sound);

    public static void PlaySound(this Node node, SoundScriptable? sound, float pitch) =>
        AudioOf(node)?.PlayOneShot(sound, pitch);

    /// <summary>A rehearsal is silent.</summary>
    private static AudioManager? AudioOf(Node node) =>
        node.IsRehearsing() ? null : node.Stage.Nodes.Single<AudioManager>();
}
