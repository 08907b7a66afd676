using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Boot.Tests")]
[assembly: InternalsVisibleTo("Bench")]
