namespace Zelvendo.Client.Platform.Radio;

/// <summary>Plays the configured internet radio station. No call waits, and a station that cannot be played is silent.</summary>
public interface IRadioPlayer
{
    bool HasStation { get; }

    /// <summary>From 0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>Tunes in afresh.</summary>
    void Play();

    void Stop();
}
