-- The homes of each account: the remote addresses and the devices where its password was given rightly, a few, until when
-- each stays one (in Unix milliseconds). A sign-in from a home is held back only by its own mistakes, across a restart too.
CREATE TABLE account_homes (
    email TEXT NOT NULL,
    home  TEXT NOT NULL,
    until INTEGER NOT NULL,
    PRIMARY KEY (email, home)
) WITHOUT ROWID;
