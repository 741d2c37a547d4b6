/*
 * Compares the forms of Json.Write with each other: the text returned as a string is the measure
 * for what is written into a StringWriter or a reused TextBuffer.
 */
using System.Text;

namespace Tarnwick.Engine.Tests.Resources;

public sealed class JsonTests
{
    [Fact]
    public void A_record_written_into_a_buffer_reads_exactly_as_the_library_writes_it()
    {
        // Values whose text is easy to get wrong: negative zero, exponents, the extremes, those
        // that aren't numbers, and 16777217, which a float rounds to 16777216.
        float[] floats =
        [
            0,
            -0f,
            1,
            -1.5f,
            0.1f,
            1e-5f,
            1e20f,
            123456789,
            16777217,
            float.Epsilon,
            float.MaxValue,
            float.NaN,
            float.PositiveInfinity,
            float.NegativeInfinity,
        ];
        var record = new
        {
            floats,
            single = 2f,
            maybe = (float?)0.3f,
            none = (float?)null,
            wide = 0.1,
            where = new Vec3(1, 2.5f, -3),
            nested = new[] { new { x = 1f, flag = true }, new { x = -7.25f, flag = false } },
            text = "a \"quoted\" 1.5",
        };

        // The text already there must survive, so writing has to append.
        var buffer = new StringBuilder("before ");
        Json.Write(record, new StringWriter(buffer));
        Assert.Equal("before " + Json.Write(record), buffer.ToString());
    }

    sealed class Failing
    {
        public int first = 1;
        /// <summary>
        /// Throws when the writer reads it, after ok in the record below, so the write breaks off
        /// partway.
        /// </summary>
        public int Second => throw new InvalidOperationException("no second");
    }

    [Fact]
    public void A_kept_buffer_writes_record_after_record_and_after_one_that_failed_midway()
    {
        var buffer = new TextBuffer();
        var records = new object[] { new { wave = 1.5f }, new[] { 1, 2 }, "text", new { wave = 2 } };
        foreach (var record in records)
        {
            buffer.Clear();
            Json.Write(record, buffer);
            Assert.Equal(Json.Write(record), buffer.ToString());
        }

        Assert.ThrowsAny<Exception>(() => Json.Write(new { ok = 1, failing = new Failing() }, buffer));
        // Clearing must also drop whatever the failed write left behind, or the next record would
        // differ.
        buffer.Clear();
        Json.Write(records[0], buffer);
        Assert.Equal(Json.Write(records[0]), buffer.ToString());
    }
}
