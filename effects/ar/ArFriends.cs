using System.Runtime.CompilerServices;

// The mode's switch is internal: only the tests and the development view turn it on.
[assembly: InternalsVisibleTo("Stadium.Tests")]
[assembly: InternalsVisibleTo("Client.App")]
