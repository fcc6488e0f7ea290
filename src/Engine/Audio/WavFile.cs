/*
 * Converts clips to and from a fixed 44-byte header followed by 16-bit little-endian samples.
 * Encode builds the whole image in memory and Write puts it on disk, while Decode checks the
 * header and rebuilds a clip from the samples. Both directions rely on the same hard-coded
 * offsets, so a layout change has to be made in both.
 */
using System.Buffers.Binary;
using System.Text;

namespace TinyTrials.Engine.Audio;

/// <summary>Clips as 16-bit mono PCM WAV bytes: the form the sound device loads, and a file to listen to.</summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        var bytes = new byte[HeaderSize + (pcm.Length * 2)];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size counts only what follows this field, so the 8 bytes of tag and size are
        // left out: 3 samples make 50 bytes and store 42.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second for one channel of 2-byte samples: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], pcm.Length * 2);
        for (int i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], pcm[i]);
        }
        return bytes;
    }

    public static void Write(string path, AudioClip clip) => File.WriteAllBytes(path, Encode(clip));

    /// <summary>Reads back what <see cref="Encode"/> writes; other layouts are refused.</summary>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        // The length test comes first so the reads at fixed offsets stay inside the span. A file
        // with another chunk before its data fails the tag at 36.
        if (bytes.Length < HeaderSize || !HasTag(bytes, 0, "RIFF") || !HasTag(bytes, 8, "WAVE") || !HasTag(bytes, 36, "data")
            || BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]) != 16)
        {
            throw new InvalidDataException("Not a 16-bit mono PCM WAV file.");
        }
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]);
        // Takes the smaller of the stored size and the bytes present, so a file cut short yields
        // the samples it still has. Halving drops an odd last byte: 10 stored with 7 present gives
        // 3.
        int length = Math.Min(BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]), bytes.Length - HeaderSize) / 2;
        var pcm = new short[length];
        for (int i = 0; i < length; i++)
        {
            pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(HeaderSize + (i * 2))..]);
        }
        return AudioClip.FromPcm16(name, pcm, rate);
    }

    private static void WriteTag(Span<byte> span, int at, string tag) => Encoding.ASCII.GetBytes(tag, span[at..]);

    private static bool HasTag(ReadOnlySpan<byte> bytes, int at, string tag)
    {
        for (int i = 0; i < tag.Length; i++)
        {
            if (bytes[at + i] != tag[i])
            {
                return false;
            }
        }
        return true;
    }
}
