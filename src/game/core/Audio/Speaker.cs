namespace Pellowdrift.Game;

/// <summary>Gives its object a source of sound, with a volume of its own.</summary>
internal sealed class Speaker : Component
{
    public IAudioSource Source { get; private set; } = null!;

    protected override void OnCreate() => Source = Scene.Device.Audio.CreateSource();
}
