/*
 * Checks that JsonLinesAnalyticsSink keeps its log within a byte limit by rotating to one older
 * file, that every kept line is whole JSON, and that the token passed to Start is not written.
 */
using System.Text.Json;

namespace SnackLane.Platform.Tests;

public class JsonLinesAnalyticsSinkTests
{
    [Fact]
    public void The_file_rotates_before_it_passes_its_bound_and_keeps_one_older_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "snacklane-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var sink = new JsonLinesAnalyticsSink(Path.Combine(folder, "events.jsonl"), maxBytes: 400);
            // Forty events do not fit into two files of 400 bytes, so the oldest ones must be
            // dropped along the way.
            for (int i = 0; i < 40; i++) sink.Event("AppEvents", "tap", [new("n", i.ToString())]);
            sink.Start("Attribution", "secrettokenx");

            Assert.True(new FileInfo(sink.Path).Length <= 400);
            Assert.True(new FileInfo(sink.RotatedPath).Length <= 400);
            Assert.Equal(2, Directory.GetFiles(folder).Length);
            // The rotated file comes first, which puts the lines in order of age: the start event
            // is last and tap 39 just before it.
            var kept = File.ReadAllLines(sink.RotatedPath).Concat(File.ReadAllLines(sink.Path)).ToArray();
            foreach (var line in kept) JsonDocument.Parse(line).Dispose();
            Assert.Contains("\"event\":\"start\"", kept[^1]);
            Assert.Contains("\"n\":\"39\"", kept[^2]);
            Assert.DoesNotContain(kept, line => line.Contains("secrettokenx"));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
