/*
 * Finds the glyph and em measurements for a character. Of keeps one loaded face per data folder
 * and font, and the indexer keeps each glyph once Measure has worked it out. A character that the
 * face lacks is looked up in the fallback face, which may have a fallback of its own.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Nebrix.Engine;

/// <summary>One character's shape, with its advance and the room left of it in ems.</summary>
public sealed record Glyph(SKTypeface Face, ushort Index, float Advance, float Indent, bool IsEmboldened = false);

/// <summary>A loaded <see cref="Font"/>. Its digits are all equally wide, so that clocks don't tremble.</summary>
internal sealed class Typeface
{
    private const float MeasuringSize = 256f;
    private static readonly Font Default = new("Default", "fonts/Play-Regular.ttf", new Font("Wide", "fonts/wqy-microhei.ttc"));
    private static readonly ConcurrentDictionary<(string, Font), Typeface> Loaded = new();

    private readonly ConcurrentDictionary<char, Glyph> glyphs = new();
    private readonly SKFont measurer;
    private readonly Lazy<Typeface>? fallback;
    private readonly float digitWidth;
    private readonly bool isEmboldened;

    private Typeface(string dataFolder, Font font)
    {
        var path = Path.Combine(dataFolder, font.File);
        var face = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} cannot be read.");
        measurer = new SKFont(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        isEmboldened = font.IsEmboldened;
        // Lazy, so the fallback's file is not opened until a character is missing here.
        if (font.Fallback is { } next) fallback = new Lazy<Typeface>(() => Of(dataFolder, next));
        // Needs the measurer, so it comes after it.
        digitWidth = "0123456789".Max(digit => WidthOf(measurer.GetGlyph(digit)));
    }

    public Glyph this[char character] => glyphs.GetOrAdd(character, static (character, face) => face.Measure(character), this);

    public static Typeface Of(string dataFolder, Font? font) =>
        Loaded.GetOrAdd((dataFolder, font ?? Default), static key => new Typeface(key.Item1, key.Item2));

    private Glyph Measure(char character)
    {
        // GetOrAdd can run this on two threads at once, and they share one SKFont.
        lock (measurer)
        {
            var index = measurer.GetGlyph(character);
            // Index 0 means the font has no such glyph; the last face in the chain returns it
            // anyway.
            if (index == 0 && fallback is not null) return fallback.Value[character];

            var width = WidthOf(index);
            // With a widest digit of 0.6 em, a 0.4 em digit advances 0.6 and is indented 0.1.
            var advance = char.IsAsciiDigit(character) ? digitWidth : width;
            return new Glyph(measurer.Typeface, index, advance, (advance - width) / 2f, isEmboldened);
        }
    }

    private float WidthOf(ushort index) => measurer.GetGlyphWidths([index])[0] / MeasuringSize;
}
