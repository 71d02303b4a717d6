/*
 * Turns a recorded run into JSON-lines text and back, so ToText and Parse must agree on the
 * layout: header first, then frames, with the digest on a line of its own. Read opens the file
 * through ReplayPaths, pulls its lines through a BoundedStream that caps the bytes taken, and
 * hands them to Parse, which checks each line and builds the object. Problems with the file or its
 * content come back as null plus a message, while null or negative arguments throw.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vantorel.Desktop.Hosting;

namespace Vantorel.Desktop.Replay;

/// <summary>A recorded run as a JSON-lines file: the header, one line per stepped frame, and the digest the run ended with.</summary>
public sealed class ReplayFile
{
    /// <summary>The largest replay file read, in bytes (about a week of frames).</summary>
    public const long MaxBytes = 512L * 1024 * 1024;

    /// <summary>
    /// Unindented output keeps each object on one line, which the format depends on because it is
    /// read back line by line; line breaks inside string values are escaped by JSON.
    /// </summary>
    private static readonly JsonSerializerOptions json = new() { WriteIndented = false };

    /// <summary>Makes a replay from its parts.</summary>
    public ReplayFile(ReplayHeader header, IReadOnlyList<ReplayFrame> frames, string? digest)
    {
        Header = header;
        // The list is held as given, not copied, so later changes to it would show in this replay.
        Frames = frames;
        Digest = digest;
    }

    /// <summary>What the run started from.</summary>
    public ReplayHeader Header { get; }

    /// <summary>The stepped frames, in order.</summary>
    public IReadOnlyList<ReplayFrame> Frames { get; }

    /// <summary>The digest the recorded run ended with, or none.</summary>
    public string? Digest { get; }

    /// <summary>The file's text.</summary>
    public string ToText()
    {
        var text = new StringBuilder();
        text.Append(JsonSerializer.Serialize(Header, json)).Append('\n');
        foreach (var frame in Frames)
        {
            text.Append(JsonSerializer.Serialize(frame, json)).Append('\n');
        }

        // A replay without a digest simply has no such line, and Parse then gives a null Digest.
        if (Digest is not null)
        {
            text.Append(JsonSerializer.Serialize(new Dictionary<string, string> { ["digest"] = Digest }, json)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>Reads the replay at <paramref name="path"/> (only that file, as named); on a problem gives none and says what is wrong.</summary>
    /// <remarks>Only a regular file is opened, and never more than <paramref name="maxBytes"/> of it is read, whatever size it claims.</remarks>
    public static ReplayFile? Read(string path, out string? error, long maxBytes = MaxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        using var stream = ReplayPaths.OpenRegular(path, out var problem);
        if (stream is null)
        {
            // The problem text is a predicate, such as "does not exist", that completes this
            // sentence.
            error = $"the replay '{path}' {problem}";
            return null;
        }

        try
        {
            var bounded = new BoundedStream(stream, maxBytes);
            var lines = new List<string>();
            using (var reader = new StreamReader(bounded))
            {
                for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
                {
                    lines.Add(line);
                }
            }

            // This has to be checked before parsing: an overflow looks like an ordinary end of
            // stream to the reader, so the lines gathered may be cut short and would give a
            // misleading message or a shortened run.
            if (bounded.Overflowed)
            {
                error = string.Create(CultureInfo.InvariantCulture, $"the replay '{path}' is larger than {maxBytes / (1024 * 1024)} MB");
                return null;
            }

            return Parse(lines, path, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = $"the replay '{path}' cannot be read ({e.Message})";
            return null;
        }
    }

    /// <summary>Reads a replay from its lines; <paramref name="name"/> names it in the message of a problem.</summary>
    public static ReplayFile? Parse(IReadOnlyList<string> lines, string name, out string? error)
    {
        ArgumentNullException.ThrowIfNull(lines);
        error = null;
        var number = 0;
        try
        {
            ReplayHeader? header = null;
            var frames = new List<ReplayFrame>();
            string? digest = null;
            for (; number < lines.Count; number++)
            {
                var line = lines[number];
                if (string.IsNullOrWhiteSpace(line))
                {
                    continue;
                }

                // The first line that is not blank must be the header; every later one is a digest
                // or a frame.
                if (header is null)
                {
                    header = JsonSerializer.Deserialize<ReplayHeader>(line, json);
                    if (header is null || header.Version != ReplayHeader.CurrentVersion)
                    {
                        error = $"{name} line {number + 1}: not a replay of version {ReplayHeader.CurrentVersion}";
                        return null;
                    }

                    continue;
                }

                using var document = JsonDocument.Parse(line);
                var root = document.RootElement;
                // TryGetProperty throws InvalidOperationException on anything but an object, which
                // the catch below does not handle, so other kinds are turned away first.
                if (root.ValueKind != JsonValueKind.Object)
                {
                    error = $"{name} line {number + 1}: a frame is a JSON object, not {Kind(root.ValueKind)}";
                    return null;
                }

                // The property name alone marks a digest line. It is tested before the frame is
                // read, since the same object taken as a frame would have width 0 and be refused.
                // Reading goes on afterwards, and a later digest replaces an earlier one.
                if (root.TryGetProperty("digest", out var end))
                {
                    if (end.ValueKind != JsonValueKind.String)
                    {
                        error = $"{name} line {number + 1}: the digest is a string";
                        return null;
                    }

                    digest = end.GetString();
                    continue;
                }

                var frame = root.Deserialize<ReplayFrame>(json);
                // The negated comparisons also refuse NaN, which fails every ordered comparison. A
                // missing size reads as 0 and is refused, but a frame time of 0 is allowed.
                if (frame is null || !(frame.Delta >= 0f) || !float.IsFinite(frame.Delta) || !(frame.Width > 0f) || !(frame.Height > 0f))
                {
                    error = $"{name} line {number + 1}: a frame needs a frame time and a window size";
                    return null;
                }

                if (frame.Delta > FrameStep.Longest)
                {
                    error = string.Create(CultureInfo.InvariantCulture, $"{name} line {number + 1}: the frame time {frame.Delta} s is longer than the longest step, {FrameStep.Longest} s");
                    return null;
                }

                frames.Add(frame);
            }

            if (header is null)
            {
                error = $"{name}: the replay is empty";
                return null;
            }

            // A header alone is enough: the frames may be empty and the digest null.
            return new ReplayFile(header, frames, digest);
        }
        catch (JsonException e)
        {
            error = $"{name} line {number + 1}: {e.Message}";
            return null;
        }
    }

    private static string Kind(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    /// <summary>Reads at most a limit of bytes from a stream, then ends as if the stream did, remembering that there was more.</summary>
    private sealed class BoundedStream(Stream inner, long limit) : Stream
    {
        /// <summary>
        /// Bytes taken from the inner stream, at most one more than the limit.
        /// </summary>
        private long read;

        public bool Overflowed => read > limit;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => read;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (Overflowed)
            {
                return 0;
            }

            // Asks for up to one byte past the limit, to tell a file of exactly that size from a
            // longer one. With a limit of 10, a 10-byte file ends with read at 10 and passes; an
            // 11-byte file brings read to 11 and overflows.
            var got = inner.Read(buffer, offset, (int)Math.Min(count, limit + 1 - read));
            read += got;
            // The chunk that crosses the limit is withheld whole, and 0 tells the reader that the
            // stream has ended.
            return Overflowed ? 0 : got;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
