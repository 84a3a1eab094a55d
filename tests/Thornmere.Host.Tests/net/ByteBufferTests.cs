/*
 * Pins the byte layout that the scripts, the host and the game server share. Fields are written
 * from Lua and compared as hex, a received body is read back field by field, and a byte stream is
 * cut into frames. A frame is a four-byte length, a four-byte id and the body, high byte first.
 * The length counts the whole frame, so an empty body gives 8.
 */
namespace Thornmere.Host.Tests;

public class ByteBufferTests
{
    /// <summary>
    /// WriteLong takes text because 9007199254740993 is 2^53 + 1, which a number held as a double
    /// cannot represent. WriteString puts the count of UTF-8 bytes first, low byte before high: 1 +
    /// 3 bytes give 0400.
    /// </summary>
    [Theory]
    [InlineData("WriteMessage(7, '')", "0000000800000007")]
    [InlineData("WriteMessage(4660, 'abc')", "0000000B00001234616263")]
    [InlineData("WriteByte(255)", "FF")]
    [InlineData("WriteShort(258)", "0102")]
    [InlineData("WriteInt(-2)", "FFFFFFFE")]
    [InlineData("WriteLong('9007199254740993')", "0020000000000001")]
    [InlineData("WriteFloat(1)", "3F800000")]
    [InlineData("WriteDouble(-2)", "C000000000000000")]
    [InlineData("WriteString('a荆')", "040061E88D86")]
    [InlineData(@"WriteBuffer('\0\255')", "00FF")]
    public void A_script_writes_fields_as_the_server_reads_them(string call, string hex)
    {
        using var game = TestGame.With();

        var buffer = (ByteBuffer)game.Lua($"local buffer = Marrowkit.ByteBuffer() buffer:{call} return buffer")!;

        Assert.Equal(hex, Convert.ToHexString(buffer.ToBytes()));
    }

    [Fact]
    public void Fields_are_read_in_turn_until_the_body_ends()
    {
        var buffer = new ByteBuffer(Convert.FromHexString(
            "FF" + "FF01" + "FFFFFFFE" + "0000000100000002" + "3F800000" + "C000000000000000" + "00026162" + "0A0B"));

        Assert.Equal((255, 65281, -2), (buffer.ReadByte(), buffer.ReadShort(), buffer.ReadInt()));
        Assert.Equal((4294967298, 1f, -2d), (buffer.ReadLong(), buffer.ReadFloat(), buffer.ReadDouble()));
        Assert.Equal("ab", buffer.ReadString());
        Assert.Equal([10, 11], buffer.ReadBytes());
        Assert.Throws<EndOfStreamException>(() => buffer.ReadByte());
        // The length promises 9 bytes but one is left. ReadString returns what there is, where
        // ReadByte throws at the end.
        Assert.Equal("a", new ByteBuffer([0, 9, 97]).ReadString());
    }

    [Fact]
    public void A_text_too_long_for_its_length_is_refused_whole()
    {
        var buffer = new ByteBuffer();
        buffer.WriteString(new string('a', 65535));

        // 21846 characters of three bytes each make 65538, just over what a two-byte length can
        // hold.
        Assert.Throws<ArgumentException>(() => buffer.WriteString(new string('荆', 21846)));
        // Two length bytes plus the first text: the refused text left nothing behind, not even its
        // length.
        Assert.Equal(65537, buffer.ToBytes().Length);
    }

    [Fact]
    public void Frames_come_out_whole_wherever_their_bytes_are_split()
    {
        var bytes = Convert.FromHexString("0000000B00001234616263" + "0000000800000007" + "00000009FFFFFFFF0A");
        for (var first = 0; first <= bytes.Length; first++)
        {
            for (var second = first; second <= bytes.Length; second++)
            {
                // A cutter keeps an unfinished frame between calls, so each pair of cuts needs a
                // new one. The limit of 11 equals the first frame's length and still lets it
                // through.
                var (cutter, frames) = (new FrameCutter(maxLength: 11), new List<string>());
                foreach (var piece in new[] { bytes[..first], bytes[first..second], bytes[second..] })
                    cutter.OnReceive(piece, (id, body) => frames.Add($"{id}:{Convert.ToHexString(body)}"));

                Assert.Equal(["4660:616263", "7:", "-1:0A"], frames);
            }
        }
    }
}
