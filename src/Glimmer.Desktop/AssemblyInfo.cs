using System.Runtime.CompilerServices;

// The letterbox maths, bake-size buckets and the silent device are worth testing without a window.
[assembly: InternalsVisibleTo("Glimmer.Tests")]
