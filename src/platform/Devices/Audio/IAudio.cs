namespace Pellowdrift.Platform;

public interface IAudio
{
    IAudioSource CreateSource();
}
