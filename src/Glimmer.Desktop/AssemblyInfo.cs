using System.Runtime.CompilerServices;

// The letterbox maths, bake-size buckets and the silent device are worth testing without a window.
[assembly: InternalsVisibleTo("Glimmer.Tests")]
// The render benchmarks drive the real renderer frame by frame, as the window loop does.
[assembly: InternalsVisibleTo("Glimmer.Bench")]
