using System.Runtime.CompilerServices;

// The HTTP layer's tests read the transfer a request made (its time-out, its URL).
[assembly: InternalsVisibleTo("Network.Tests")]
