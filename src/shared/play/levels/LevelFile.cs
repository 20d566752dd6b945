/*
 * Turns the text of a level into a LevelMap in two stages: the TOML parser builds a syntax tree,
 * then a Reader walks it. The Reader takes the top-level keys, then the letter tables, and only
 * then the cells, because a cell means nothing until its letter has a kind. Both stages add to one
 * problem list, and Parse hands out a map only when that list is empty. Text rows run from the top
 * down while cell rows count up from the bottom, so the two are converted wherever they meet.
 */
using Tomlyn.Parsing;
using Tomlyn.Syntax;

namespace Shared.Play.Levels;

/// <summary>
/// Reads a level file: a map drawn in letters, one cell each ('#' a wall, '.' or a space open air), and a table for
/// every other letter that says what it is and gives its values. Every problem is reported by line, all at once.
/// </summary>
public static class LevelFile
{
    public const char WallLetter = '#';
    public const string MapKey = "map";
    public const string CellKey = "cell";
    public const string KindField = "kind";
    const float DefaultCellSize = 1f;

    /// <summary>
    /// Only the file name, without its folder, goes into the map and the error messages.
    /// </summary>
    public static LevelMap Load(string path, LevelVocabulary vocabulary) =>
        Parse(File.ReadAllText(path), Path.GetFileName(path), vocabulary);

    /// <exception cref="LevelError">The file breaks a rule of the format.</exception>
    public static LevelMap Parse(string text, string file, LevelVocabulary vocabulary)
    {
        var document = SyntaxParser.Parse(text, file);
        List<LevelProblem> problems = [];
        if (document.HasErrors)
        {
            // The parser counts lines from 0 and LevelProblem from 1, hence the added 1.
            foreach (var message in document.Diagnostics)
                problems.Add(new(message.Span.Start.Line + 1, message.Message));
            throw new LevelError(file, problems);
        }

        var reader = new Reader(vocabulary, problems);
        var map = reader.Read(document, file);
        // Problems are found key by key, table by table and cell by cell, so they are sorted here;
        // those on one line keep the order they were found in.
        if (problems.Count > 0)
            throw new LevelError(file, [.. problems.OrderBy(problem => problem.Line)]);
        // Read returns null only after reporting a missing map, so with no problems there is a
        // map.
        return map!;
    }

    static int LineOf(SyntaxNode node) => node.Span.Start.Line + 1;

    /// <summary>
    /// A quoted key loses its quotes, so a table for a sign that TOML does not allow bare, such as
    /// ["@"], still gets a one-character name. A dotted key keeps its whole text: a.b gives three
    /// characters, which ReadLetter turns down.
    /// </summary>
    static string NameOf(KeySyntax key) =>
        key.DotKeys.ChildrenCount > 0
            ? key.ToString().Trim()
            : key.Key switch
            {
                BareKeySyntax bare => bare.Key?.Text ?? "",
                StringValueSyntax quoted => quoted.Value ?? "",
                _ => "",
            };

    /// <summary>
    /// Whole numbers come out as long and real ones as double, which the check on the cell size
    /// relies on. Arrays are converted item by item; kinds of value not listed here, such as dates,
    /// give null.
    /// </summary>
    static object? ValueOf(ValueSyntax? value) =>
        value switch
        {
            StringValueSyntax text => text.Value,
            IntegerValueSyntax whole => whole.Value,
            FloatValueSyntax real => real.Value,
            BooleanValueSyntax flag => flag.Value,
            ArraySyntax array => (IReadOnlyList<object>)[.. array.Items.Select(item => ValueOf(item.Value)!)],
            _ => null,
        };

    /// <summary>
    /// Serves a single parse, since its letters are gathered and never emptied. The problem list
    /// belongs to Parse, which reads it afterwards.
    /// </summary>
    sealed class Reader(LevelVocabulary vocabulary, List<LevelProblem> problems)
    {
        /// <summary>
        /// Lines holds where each field was written, so that a bad link can be reported there
        /// rather than at the cell. Pieces of one letter share the same Fields.
        /// </summary>
        readonly Dictionary<
            char,
            (PieceKind Kind, Dictionary<string, object> Fields, Dictionary<string, int> Lines)
        > _letters = [];

        // Letters whose table was wrong, already reported, so their cells are not reported again.
        readonly HashSet<char> _broken = [];

        public LevelMap? Read(DocumentSyntax document, string file)
        {
            (string[] Rows, int FirstLine)? map = null;
            var cellSize = DefaultCellSize;
            Dictionary<string, object> settings = [];
            foreach (var entry in document.KeyValues)
            {
                var (name, line) = (NameOf(entry.Key!), LineOf(entry));
                // A map or cell of the wrong type falls past its own branch: cell = "2" is
                // reported as an unknown name unless the vocabulary has a setting called that.
                var value = ValueOf(entry.Value);
                if (name == MapKey && value is string drawing)
                    map = (SplitRows(drawing), FirstRowLine(entry.Value!));
                else if (name == CellKey && value is long or double)
                    cellSize = Convert.ToSingle(value);
                else if (vocabulary.Settings.Contains(name) && value is not null)
                    settings[name] = value;
                else
                    Problem(line, $"unknown name \"{name}\"");
            }
            foreach (var table in document.Tables)
                ReadLetter(table);

            if (map is not var (rows, firstLine))
            {
                Problem(1, $"no \"{MapKey}\"");
                return null;
            }
            // Building goes on after this so that problems in the map are reported too; the result
            // is dropped when Parse throws.
            if (cellSize <= 0f)
                Problem(1, $"\"{CellKey}\" must be more than 0");
            return Build(rows, firstLine, cellSize, settings, file);
        }

        void ReadLetter(TableSyntaxBase table)
        {
            var (name, line) = (NameOf(table.Name!), LineOf(table));
            if (table is TableArraySyntax || name.Length != 1 || name[0] is WallLetter or '.' or ' ')
            {
                Problem(line, $"\"{name}\" is not a letter that can stand for something");
                return;
            }
            Dictionary<string, object> fields = [];
            Dictionary<string, int> lines = [];
            PieceKind? kind = null;
            foreach (var item in table.Items)
            {
                var (field, fieldLine) = (NameOf(item.Key!), LineOf(item));
                var value = ValueOf(item.Value);
                if (field == KindField)
                {
                    kind = value is string kindName ? vocabulary.Find(kindName) : null;
                    if (kind is null)
                        Problem(fieldLine, $"unknown name \"{value}\"");
                }
                else if (value is not null)
                    (fields[field], lines[field]) = (value, fieldLine);
            }
            if (kind is null)
            {
                // Build passes over the cells of this letter, and does not complain that nothing
                // can move, as this might have been the figure.
                _broken.Add(name[0]);
                // A kind that is present but unknown was reported in the loop above, so only a
                // missing one is reported here.
                if (!table.Items.Any(item => NameOf(item.Key!) == KindField))
                    Problem(line, $"letter '{name}' has no \"{KindField}\"");
                return;
            }
            // A second pass, because the kind may be written below the fields it has to judge.
            foreach (var item in table.Items)
                if (NameOf(item.Key!) is var field && field != KindField && !kind.Knows(field))
                    Problem(LineOf(item), $"unknown name \"{field}\" for a {kind.Name}");
            _letters[name[0]] = (kind, fields, lines);
        }

        LevelMap Build(string[] rows, int firstLine, float cellSize, Dictionary<string, object> settings, string file)
        {
            var (width, height) = (rows.Length == 0 ? 0 : rows.Max(row => row.Length), rows.Length);
            var solid = new bool[width, height];
            List<Piece> pieces = [];
            for (var row = 0; row < height; row++)
            for (var column = 0; column < rows[row].Length; column++)
            {
                // With three rows, row 0 has y = 2 and row 2 has y = 0, while the line still
                // counts down from the first row.
                var (letter, y, line) = (rows[row][column], height - 1 - row, firstLine + row);
                if (letter is '.' or ' ')
                    continue;
                if (letter == WallLetter)
                {
                    solid[column, y] = true;
                    continue;
                }
                if (!_letters.TryGetValue(letter, out var entry))
                {
                    if (_broken.Contains(letter))
                        continue;
                    Problem(line, $"unknown name '{letter}': the letter has no table");
                    continue;
                }
                // A wall kind fills its cell just as '#' does and leaves no piece behind.
                if (entry.Kind.IsWall)
                    solid[column, y] = true;
                else
                    pieces.Add(
                        new Piece(letter, entry.Kind, column, y, line) { Fields = entry.Fields, CellSize = cellSize }
                    );
            }

            var walls = WallBoxes.Merge(solid);
            // Runs once all the pieces exist, since a letter may name one drawn further down.
            LinkPieces(pieces);
            foreach (var piece in pieces.Where(piece => piece.Kind.IsActor))
                if (walls.Any(wall => wall.Overlaps(piece.Footprint)))
                    Problem(piece.Line, $"the {piece.Kind.Name} '{piece.Letter}' is inside a wall");
            if (!pieces.Any(piece => piece.Kind.IsActor) && _broken.Count == 0)
                Problem(firstLine, "nothing in the map can move");
            else if (FindOpening(solid, rows, pieces) is { } opening)
                Problem(firstLine + opening, "the level is open to the outside on this row");

            return new LevelMap(file, width, height, cellSize)
            {
                Walls = walls,
                Pieces = pieces,
                Settings = settings,
            };
        }

        void LinkPieces(List<Piece> pieces)
        {
            foreach (var piece in pieces)
            {
                Dictionary<string, IReadOnlyList<Piece>> links = [];
                foreach (var field in piece.Kind.LinkFields)
                {
                    if (piece.Fields.GetValueOrDefault(field) is not { } target)
                        continue;
                    // A field may name one letter or a list of them; a single one is treated as a
                    // list of one.
                    var letters = target is IReadOnlyList<object> many ? many : [target];
                    List<Piece> found = [];
                    foreach (var name in letters)
                    {
                        var targets = pieces.Where(other => name is string { Length: 1 } s && other.Letter == s[0]);
                        // The line is there to look up because a field and its line are stored
                        // together in ReadLetter.
                        if (!targets.Any())
                            Problem(
                                _letters[piece.Letter].Lines[field],
                                $"\"{field}\" names '{name}', which is not on the map"
                            );
                        found.AddRange(targets);
                    }
                    links[field] = found;
                }
                piece.Links = links;
            }
        }

        /// <summary>The row, from the top, where open air nearest a figure meets the map's edge; null when closed.</summary>
        static int? FindOpening(bool[,] solid, string[] rows, List<Piece> pieces)
        {
            // Spreads breadth first from all the figures at once, so the first way out met is the
            // one fewest steps from any of them. Only walls stop it; other pieces count as open
            // air, and steps are never diagonal.
            var (width, height) = (solid.GetLength(0), solid.GetLength(1));
            var seen = new bool[width, height];
            var open = new Queue<(int X, int Y)>();
            foreach (var piece in pieces.Where(piece => piece.Kind.IsActor))
                open.Enqueue((piece.CellX, piece.CellY));
            while (open.TryDequeue(out var cell))
            {
                // The range tests come first, as the row lookup would throw for a y off the map.
                var (x, y) = cell;
                // A row drawn shorter than the widest one ends in the outside.
                var outside = x < 0 || y < 0 || x >= width || y >= height || x >= rows[height - 1 - y].Length;
                // A way out over the top has y = height, giving -1, and one through the bottom has
                // y = -1, giving height; clamping names the nearest drawn row.
                if (outside)
                    return Math.Clamp(height - 1 - y, 0, height - 1);
                // A cell can be queued by several neighbours before it is taken; skipping it the
                // second time is what lets the search end.
                if (solid[x, y] || seen[x, y])
                    continue;
                seen[x, y] = true;
                open.Enqueue((x + 1, y));
                open.Enqueue((x - 1, y));
                open.Enqueue((x, y + 1));
                open.Enqueue((x, y - 1));
            }
            return null;
        }

        void Problem(int line, string text) => problems.Add(new(line, text));
    }

    /// <summary>
    /// Spaces at the end of a row are cut, so they count as outside the level, not as open air.
    /// Blank rows at the top stay, which keeps the line numbers right.
    /// </summary>
    static string[] SplitRows(string drawing) =>
        drawing.TrimEnd('\n').Split('\n').Select(row => row.TrimEnd()).ToArray();

    // A multi-line string starts on the next line when a line break follows its opening quotes.
    static int FirstRowLine(ValueSyntax value) =>
        LineOf(value)
        + (value is StringValueSyntax { Token.Text: { } raw } && raw.TrimStart('"').StartsWith('\n') ? 1 : 0);
}
