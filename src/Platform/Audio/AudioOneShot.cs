namespace Platform.Audio;

/// <summary>A clip fired by <see cref="AudioSource.PlayOneShot"/>, playing over whatever else the source plays.</summary>
/// <param name="id">Unique on its source, so the device can tell two one-shots of one clip apart.</param>
/// <param name="volumeScale">Multiplies the source's volume.</param>
/// <param name="time">Playback position in seconds.</param>
public readonly record struct AudioOneShot(int id, AudioClip clip, float volumeScale, float time);
