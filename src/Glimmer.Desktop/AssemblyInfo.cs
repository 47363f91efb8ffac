using System.Runtime.CompilerServices;

// The letterbox maths, bake-size buckets and the silent device are worth testing without a window.
[assembly: InternalsVisibleTo("Glimmer.Tests")]
[assembly: InternalsVisibleTo("Glimmer.Tests.Engine")]
// The render benchmarks drive the real renderer frame by frame, as the window loop does.
[assembly: InternalsVisibleTo("Glimmer.Bench")]
