-- Every leaderboard. An entrant is a player or a guild; "reached" is when the score last changed, which breaks ties.
CREATE TABLE scores (
    board   TEXT NOT NULL,
    entrant TEXT NOT NULL,
    score   INTEGER NOT NULL,
    reached INTEGER NOT NULL,
    PRIMARY KEY (board, entrant)
) WITHOUT ROWID;
CREATE INDEX scores_in_order ON scores (board, score DESC, reached, entrant);
