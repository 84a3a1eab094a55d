/*
 * Builds the text of an SVG with one filled rectangle, where marks lands as extra attributes
 * inside the svg start tag.
 */
namespace Thornmere.Packer.Tests;

/// <summary>Small sources that several tests need.</summary>
internal static class Sources
{
    public static string Svg(int width, int height, string fill, string marks = "") =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" {marks}>
          <rect width="{width}" height="{height}" fill="{fill}"/>
        </svg>
        """;
}
