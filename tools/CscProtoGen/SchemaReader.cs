using System.Text;

namespace Tools.CscProtoGen;

/// <summary>
/// Reads the part of the proto3 language that the centre's schema uses: the syntax line, the package,
/// options (passed over), and messages of plain and repeated fields. Anything else is refused with the
/// line it stands on, so the generator never writes classes from a schema it only half understood.
/// </summary>
public static class SchemaReader
{
    public static ProtoSchema Read(string text)
    {
        var tokens = new Tokens(text);
        string? package = null;
        var messages = new List<ProtoMessage>();
        tokens.Expect("syntax");
        tokens.Expect("=");
        if (tokens.Next() != "\"proto3\"") throw tokens.Error("only proto3 schemas are read");
        tokens.Expect(";");
        while (!tokens.AtEnd)
        {
            IReadOnlyList<string> comment = tokens.TakeComment();
            string word = tokens.Next();
            switch (word)
            {
                case "package":
                    if (package != null) throw tokens.Error("a second package line");
                    package = tokens.Name();
                    tokens.Expect(";");
                    break;
                case "option":
                    tokens.Name();
                    tokens.Expect("=");
                    tokens.Next();
                    tokens.Expect(";");
                    break;
                case "message":
                    messages.Add(ReadMessage(tokens, comment));
                    break;
                default:
                    throw tokens.Error($"unexpected '{word}'");
            }
        }
        if (package == null) throw tokens.Error("no package line");
        Check(messages);
        return new ProtoSchema(package, messages);
    }

    static ProtoMessage ReadMessage(Tokens tokens, IReadOnlyList<string> comment)
    {
        string name = tokens.Name();
        tokens.Expect("{");
        var fields = new List<ProtoField>();
        while (tokens.Peek() != "}")
        {
            tokens.TakeComment();
            bool repeated = tokens.Peek() == "repeated";
            if (repeated) tokens.Next();
            string type = tokens.Name();
            string field = tokens.Name();
            tokens.Expect("=");
            string number = tokens.Next();
            if (!int.TryParse(number, out int value) || value < 1 || value > 536_870_911 || value is >= 19_000 and <= 19_999)
                throw tokens.Error($"'{number}' is no usable field number");
            tokens.Expect(";");
            if (fields.Any(f => f.Number == value || f.Name == field)) throw tokens.Error($"{name} repeats field {field} or number {value}");
            fields.Add(new ProtoField(field, value, type, repeated));
        }
        tokens.Expect("}");
        return new ProtoMessage(name, comment, fields.OrderBy(f => f.Number).ToList());
    }

    static void Check(List<ProtoMessage> messages)
    {
        var names = new HashSet<string>();
        foreach (ProtoMessage message in messages)
            if (!names.Add(message.Name)) throw new SchemaException($"message {message.Name} is declared twice");
        foreach (ProtoMessage message in messages)
            foreach (ProtoField field in message.Fields)
                if (ScalarKind.Of(field.Type) == null && !names.Contains(field.Type))
                    throw new SchemaException($"{message.Name}.{field.Name} has the type {field.Type}, which is neither a supported scalar nor a message of the schema");
    }

    /// <summary>The schema's words, numbers, quoted texts and signs, with the comment lines met on the way.</summary>
    sealed class Tokens
    {
        readonly string _text;
        int _at;
        int _line = 1;
        readonly List<string> _comment = [];
        string? _peeked;

        public Tokens(string text) => _text = text;

        public bool AtEnd => Peek() == null;

        public string? Peek() => _peeked ??= Scan();

        public string Next()
        {
            string? token = Peek() ?? throw Error("the schema ends early");
            _peeked = null;
            return token;
        }

        public void Expect(string token)
        {
            string found = Next();
            if (found != token) throw Error($"expected '{token}', found '{found}'");
        }

        public string Name()
        {
            string token = Next();
            if (!(char.IsLetter(token[0]) || token[0] == '_')) throw Error($"expected a name, found '{token}'");
            return token;
        }

        /// <summary>The comment lines just before the next token, and forgets them.</summary>
        public IReadOnlyList<string> TakeComment()
        {
            Peek();
            string[] lines = [.. _comment];
            _comment.Clear();
            return lines;
        }

        public SchemaException Error(string what) => new($"line {_line}: {what}");

        string? Scan()
        {
            _comment.Clear();
            while (_at < _text.Length)
            {
                char c = _text[_at];
                if (c == '\n')
                {
                    _line++;
                    _at++;
                    if (_at < _text.Length && _text[_at] == '\n') _comment.Clear();
                }
                else if (char.IsWhiteSpace(c)) _at++;
                else if (c == '/' && _at + 1 < _text.Length && _text[_at + 1] == '/')
                {
                    int end = _text.IndexOf('\n', _at);
                    if (end < 0) end = _text.Length;
                    _comment.Add(_text[(_at + 2)..end].Trim());
                    _at = end;
                }
                else if (c == '"')
                {
                    int end = _text.IndexOf('"', _at + 1);
                    if (end < 0) throw Error("a text without its closing quote");
                    string token = _text[_at..(end + 1)];
                    _at = end + 1;
                    return token;
                }
                else if ("{};=".Contains(c))
                {
                    _at++;
                    return c.ToString();
                }
                else if (char.IsLetterOrDigit(c) || c == '_' || c == '-')
                {
                    var word = new StringBuilder();
                    while (_at < _text.Length && (char.IsLetterOrDigit(_text[_at]) || _text[_at] is '_' or '.' or '-')) word.Append(_text[_at++]);
                    return word.ToString();
                }
                else throw Error($"unexpected character '{c}'");
            }
            return null;
        }
    }
}

/// <summary>A schema the generator will not write classes from; the message says where and why.</summary>
public sealed class SchemaException(string message) : Exception(message);
