namespace Hearth.Desktop.Audio;

/// <summary>Turns one voice's state into device calls, for sounds and streams alike.</summary>
internal sealed class VoicePlayer(IAudioDevice device)
{
    /// <summary>Gives <paramref name="v"/> something to play from <paramref name="startSeconds"/>: a spare alias or stream, a new one, or a tail after a seek. False when the device refuses.</summary>
    public bool Acquire(DeviceVoice v, double startSeconds)
    {
        var sounds = v.Clip;
        if (sounds.Kind == VoiceKind.Music)
        {
            v.IsTail = false;
            v.Handle = sounds.Spare.TryPop(out var stream) ? stream : device.LoadMusic(sounds.Clip.SourcePath!);
            return v.Handle >= 0;
        }

        var startFrame = (long)(Math.Max(0, startSeconds) * sounds.Clip.SampleRate);
        v.IsTail = startFrame > 0;
        v.Handle = v.IsTail ? device.LoadSound(sounds.Clip, startFrame)
            : sounds.Spare.TryPop(out var alias) ? alias
            : device.LoadAlias(sounds.Sound);
        return v.Handle >= 0;
    }

    /// <summary>Stops what <paramref name="v"/> plays and gives it back to its clip (a tail is unloaded).</summary>
    public void Release(DeviceVoice v)
    {
        if (v.IsMusic)
        {
            // Stopping rewinds the stream for its next voice.
            device.StopMusic(v.Handle);
            v.Clip.Spare.Push(v.Handle);
            return;
        }

        device.StopSound(v.Handle);
        if (v.IsTail)
        {
            device.UnloadSound(v.Handle);
        }
        else
        {
            v.Clip.Spare.Push(v.Handle);
        }
    }

    /// <summary>Applies every setting of <paramref name="v"/> and starts it, held if it should be.</summary>
    public void Begin(DeviceVoice v, double startSeconds)
    {
        ApplyVolume(v);
        ApplyPitch(v);
        if (v.IsMusic)
        {
            device.SetMusicLooping(v.Handle, v.Loop);
            device.PlayMusic(v.Handle);
            if (startSeconds > 0)
            {
                device.SeekMusic(v.Handle, (float)startSeconds);
            }

            if (v.Held)
            {
                device.PauseMusic(v.Handle);
            }

            return;
        }

        device.PlaySound(v.Handle);
        if (v.Held)
        {
            device.PauseSound(v.Handle);
        }
    }

    /// <summary>Refills a stream; true when a looping sound has run out and wants <see cref="Begin"/> again.</summary>
    public bool Tick(DeviceVoice v)
    {
        if (v.IsMusic)
        {
            device.UpdateMusic(v.Handle);
            return false;
        }

        return v.Loop && !v.Held && !device.IsSoundPlaying(v.Handle);
    }

    public void ApplyVolume(DeviceVoice v)
    {
        if (v.IsMusic)
        {
            device.SetMusicVolume(v.Handle, v.Volume);
        }
        else
        {
            device.SetSoundVolume(v.Handle, v.Volume);
        }
    }

    /// <summary>The device cannot play at pitch 0; that voice is held instead and keeps its last rate.</summary>
    public void ApplyPitch(DeviceVoice v)
    {
        if (v.Pitch <= 0f)
        {
            return;
        }

        if (v.IsMusic)
        {
            device.SetMusicPitch(v.Handle, v.Pitch);
        }
        else
        {
            device.SetSoundPitch(v.Handle, v.Pitch);
        }
    }

    public void ApplyHeld(DeviceVoice v)
    {
        switch ((v.IsMusic, v.Held))
        {
            case (true, true):
                device.PauseMusic(v.Handle);
                break;
            case (true, false):
                device.ResumeMusic(v.Handle);
                break;
            case (false, true):
                device.PauseSound(v.Handle);
                break;
            default:
                device.ResumeSound(v.Handle);
                break;
        }
    }

    /// <summary>Streams loop on the device; a sound's loop is <see cref="Tick"/>'s restart.</summary>
    public void ApplyLoop(DeviceVoice v)
    {
        if (v.IsMusic)
        {
            device.SetMusicLooping(v.Handle, v.Loop);
        }
    }

    /// <summary>Unloads what <paramref name="sounds"/> holds: its spare aliases or streams, then the data they share.</summary>
    public void Unload(ClipSounds sounds)
    {
        while (sounds.Spare.TryPop(out var handle))
        {
            if (sounds.Kind == VoiceKind.Music)
            {
                device.UnloadMusic(handle);
            }
            else
            {
                device.UnloadSound(handle);
            }
        }

        if (sounds.Sound >= 0)
        {
            device.UnloadSound(sounds.Sound);
            sounds.Sound = -1;
        }
    }
}
