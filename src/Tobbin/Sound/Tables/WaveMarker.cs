using System;
using Tobbin.Engine.Assets;

namespace Tobbin.Sound;

/// <summary>Named instants of a cue's clip, in ascending time: the vowels a voice's mouth follows.</summary>
public sealed class WaveMarker
{
    [Content]
    private Marker[] markers = Array.Empty<Marker>();

    public WaveMarker() { }

    public WaveMarker(Marker[] markers) => this.markers = markers;

    public Marker[] Markers => markers;

    public sealed class Marker
    {
        [Content]
        private float time; // seconds from the start of the clip

        [Content]
        private string name = "";

        public Marker() { }

        public Marker(float time, string name)
        {
            this.time = time;
            this.name = name;
        }

        public float Time => time;

        public string Name => name;
    }
}
