/*
 * Packs cues and their sounds into one archive: Add stores a clip's WAV the first time that clip
 * object comes and queues an index line, and ToBytes writes the index.
 */
namespace TideLark.Engine;

/// <summary>Writes a <see cref="CueSheet"/>. Cues that share a clip share its WAV file.</summary>
public sealed class CueSheetWriter
{
    readonly ArchiveWriter m_archive = new();
    readonly List<CueSheet.Entry> m_index = [];
    readonly Dictionary<SoundClip, string> m_files = [];

    public CueSheetWriter Add(string cueName, SoundClip sound, bool loops = false)
    {
        if (!m_files.TryGetValue(sound, out var file))
        {
            // The count is read before the insert, so names run 0.wav, 1.wav.
            m_files[sound] = file = $"{m_files.Count}.wav";
            m_archive.Put(file, sound.ToWav(), compress: false);
        }
        m_index.Add(new(cueName, file, sound.Format, loops));
        return this;
    }

    public byte[] ToBytes()
    {
        m_archive.PutJson(CueSheet.IndexName, m_index);
        return m_archive.ToBytes();
    }
}
