namespace Cluckshot.Engine.Audio;

/// <summary>
/// One start of a sound as a <see cref="RecordingAudioDevice"/> saw it: the clip, the volume (master
/// volume included) and pitch at that moment, whether it loops, whether it was a one-shot, and the
/// host's real time. <see cref="Voice"/> is the voice for a non-one-shot, to read its later state.
/// </summary>
public sealed record AudioPlayback(AudioClip Clip, float Volume, float Pitch, bool Loop, bool OneShot, double RealTime, IAudioVoice? Voice);
