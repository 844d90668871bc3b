namespace Pellowdrift.Platform;

public interface IAudio
{
    /// <summary>
    /// How much later than the present an effect asked for now is to start. A frame that runs several steps of the game sets it
    /// to each step's place within the frame, so that the effects of those steps are as far apart as the steps, and not heard at
    /// once as the frame begins; it is zero between frames.
    /// </summary>
    TimeSpan Lag { get; set; }

    IAudioSource CreateSource();
}
